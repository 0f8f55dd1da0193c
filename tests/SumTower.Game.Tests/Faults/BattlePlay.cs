using System.Numerics;
using SumTower.Engine;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Faults;

/// <summary>What a player does in the real battle scene: click a control, overshoot the sum, lose the hero.</summary>
internal static class BattlePlay
{
    /// <summary>Clicks a UI object at the centre of its screen rectangle, as the mouse would.</summary>
    public static void Click(GameHost host, GameObject control) =>
        host.ClickScreen(control.GetComponent<RectTransform>()!.GetScreenRect().center);

    /// <summary>Clicks the active UI object of that name.</summary>
    public static void Click(GameHost host, string name) =>
        Click(host, host.Find(name) ?? throw new InvalidOperationException($"nothing active named {name}"));

    public static void Overshoot(BattleSceneFixture f)
    {
        f.Math.totalMath = 5;
        f.Math.numberMath = 6;
        f.Host.Step(1);
    }

    /// <summary>Three overshoots: the hero dies, the lose popup opens and settles the run.</summary>
    public static void LoseTheHero(BattleSceneFixture f)
    {
        for (int i = 0; i < Player.StartLives; i++)
        {
            Overshoot(f);
        }

        f.Host.Step(2);
        Assert.NotNull(f.Host.FindWithTag("Lose"));
    }

    /// <summary>A short vertical cut through a point, starting above it.</summary>
    public static void CutThrough(BattleSceneFixture f, Vector3 at) =>
        f.Swipe(at + new Vector3(0f, 0.9f, 0f), at, at - new Vector3(0f, 0.9f, 0f));
}
