using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The exercise's first step, done: once the first exact sum has moved the target on from the scene's, its line on
/// the panel dims and its guide line goes, so neither keeps pointing at a sum that no longer helps.
/// </summary>
public sealed class TrainingStep : Component
{
    public TrainingLogic? logic;

    /// <summary>The step's line on the panel, and the colour it fades to once done.</summary>
    public Label? line;

    public Color doneColor = Color.Rgb(150, 170, 160, 200);

    /// <summary>The step's guide line.</summary>
    public GameObject? guide;

    public bool done;

    private int first;

    protected override void Start() => first = logic?.totalMath ?? 0;

    protected override void Update()
    {
        if (done || logic is null || logic.totalMath == first)
        {
            return;
        }

        done = true;
        if (line is not null)
        {
            line.color = doneColor;
        }

        guide?.SetActive(false);
    }
}
