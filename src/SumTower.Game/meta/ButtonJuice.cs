using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Makes a button feel alive: it swells a little under the pointer and squashes while pressed, easing between the
/// two on real time so buttons of a paused game answer too; every click ticks, through the pause as well.
/// </summary>
public sealed class ButtonJuice : Component
{
    private Selectable? selectable;
    private float current = 1f;

    public float hoverScale = 1.06f;

    public float pressScale = 0.93f;

    /// <summary>How quickly the scale follows, per second.</summary>
    public float speed = 16f;

    /// <summary>The sound of a click.</summary>
    public const string ClickClip = "click";

    protected override void Awake()
    {
        selectable = GetComponent<Selectable>();
        (selectable as Button)?.onClick.AddListener(Click);
    }

    private static void Click() => ProgramRun.Current.Audio.PlayInterface(ClickClip);

    protected override void OnEnable()
    {
        current = 1f;
        Apply();
    }

    protected override void Update()
    {
        float goal = 1f;
        if (selectable is not null && selectable.IsInteractable())
        {
            goal = selectable.currentState switch
            {
                SelectionState.Pressed => pressScale,
                SelectionState.Highlighted => hoverScale,
                _ => 1f,
            };
        }

        if (current == goal)
        {
            return;
        }

        current += (goal - current) * MathF.Min(1f, Time.unscaledDeltaTime * speed);
        if (MathF.Abs(goal - current) < 0.001f)
        {
            current = goal;
        }

        Apply();
    }

    private void Apply() => transform.localScale = new Vector3(current, current, 1f);
}
