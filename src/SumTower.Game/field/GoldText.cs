using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A label showing the class-level gold counter <see cref="Golds"/>, zeroed when the label starts.</summary>
public sealed class GoldText : Component
{
    [ClassState]
    public static int Golds;

    public Label? text;

    protected override void Start()
    {
        text ??= GetComponent<Label>();
        Golds = 0;
    }

    protected override void Update() => text?.SetNumber(Golds);
}
