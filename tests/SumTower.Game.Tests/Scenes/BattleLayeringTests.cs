/*
 * Checks what covers what in the battle by reading draw lists instead of pixels: a later entry is
 * painted over an earlier one. UI tests snapshot the list from UiSystem and compare the positions
 * of HUD elements with the first element of a popup, and the monster test does the same with the
 * world's list. The last test uses the UI list to see which texts vanish when the tower falls.
 */
using SumTower.Engine;
using SumTower.Game.Tests.Faults;

namespace SumTower.Game.Tests.Scenes;

public sealed class BattleLayeringTests
{
    /// <summary>
    /// Builds a fresh list on each call, so a snapshot taken before a step says nothing about the
    /// state after it. It needs a running scene, as the UI system is reached through a static.
    /// </summary>
    private static List<UiElement> DrawnUi()
    {
        var list = new List<UiElement>();
        UiSystem.current!.CollectDrawList(list);
        return list;
    }

    /// <summary>
    /// Climbs from the element to the root. The walk starts at the element itself, so the branch
    /// object also counts as under itself.
    /// </summary>
    private static bool Under(UiElement e, GameObject branch)
    {
        for (var t = e.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == branch)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every HUD element drawn before the first element of the popup, which covers them all.</summary>
    private static void DrawnAboveTheHud(GameObject popup, params string[] hud)
    {
        // One snapshot serves all the comparisons, since positions from different lists could not
        // be compared.
        var drawn = DrawnUi();
        int first = drawn.FindIndex(e => Under(e, popup));
        Assert.True(first >= 0, $"{popup.name} is not drawn");
        foreach (string name in hud)
        {
            // A name also matches through the direct parent, so a container that draws nothing
            // itself is found by its child.
            int at = drawn.FindIndex(e => e.gameObject.name == name || e.transform.parent?.gameObject.name == name);
            // A missing element has position -1, which would pass the comparison below, so it is
            // ruled out first.
            Assert.True(at >= 0, $"{name} is not drawn");
            Assert.True(at < first, $"{name} is drawn over {popup.name}");
        }
    }

    private static readonly string[] Hud = ["KillBar", "KillText", "KillIcon", "Pause", "TowerHealth", "TargetText", "GoldText", "Life1"];

    [Fact]
    public void TheLosePopupCoversEveryHudElement()
    {
        using var f = new BattleSceneFixture();
        BattlePlay.LoseTheHero(f);
        f.Host.Step(2);
        DrawnAboveTheHud(f.Host.FindWithTag("EndGameLose")!, Hud);
    }

    [Fact]
    public void TheWinPanelAndThePausePopupCoverEveryHudElement()
    {
        using var f = new BattleSceneFixture();
        BattlePlay.Click(f.Host, "Pause");
        f.Host.Step(2);
        DrawnAboveTheHud(f.Host.Find("PausePopup")!, Hud);
        BattlePlay.Click(f.Host, "Resume");
        // Gives the pause popup half a second to close before the win is set up.
        f.Host.Step(30);

        // Setting the count to the quota wins the level without playing it.
        GameController.countEnemy = (int)f.Host.Component<EndLevel>()!.checkEnemy;
        f.Host.Step(2);
        DrawnAboveTheHud(f.Host.Find("WinPanel")!, Hud);
    }

    [Fact]
    public void AMonsterAtTheTowerIsDrawnBehindThePlates()
    {
        using var f = new BattleSceneFixture();
        var monster = f.Monster(f.PlatePoint(3), 4);
        // Stops the monster, so that it is still on plate 3 when the list is read.
        monster.speed = 0f;
        f.Host.Step(2);

        var world = new List<Drawable>();
        WorldDrawList.Collect(f.Host.Run, world);
        var plates = Enumerable.Range(1, 4).Select(n => f.Plate(n).GetComponent<SpriteRenderer>()!).ToArray();
        var monsterParts = monster.GetComponentsInChildren<Drawable>();
        // The monster's number has to be among its parts; otherwise the check would not cover the
        // text.
        Assert.Contains(monsterParts, d => d is WorldText);
        // The monster part drawn last is the one to beat: a plate after it covers the whole
        // monster.
        int lastMonsterPart = monsterParts.Max(world.IndexOf);
        Assert.All(plates, p => Assert.True(world.IndexOf(p) > lastMonsterPart, $"{p.gameObject.name} is drawn under the monster"));
    }

    [Fact]
    public void AFallenTowerTakesItsPlateNumbersAndTellsThePlayer()
    {
        using var f = new BattleSceneFixture();
        string[] numbers = ["TowerText1", "TowerText2", "TowerText3", "TowerText4"];
        // Confirms that the four numbers are drawn and the message is hidden beforehand, so the
        // later checks show a change.
        Assert.All(numbers, n => Assert.Contains(DrawnUi(), e => e.gameObject.name == n));
        Assert.False(f.Host.FindAny("TowerFallen")!.activeSelf);

        var tower = f.Tower;
        tower.towerHealth = 0;
        f.Host.Step(2);

        Assert.False(tower.gameObject.activeInHierarchy);
        var drawn = DrawnUi();
        Assert.All(numbers, n => Assert.DoesNotContain(drawn, e => e.gameObject.name == n));
        var message = f.Host.FindAny("TowerFallen")!.GetComponent<Label>()!;
        Assert.Contains(message, drawn);
        Assert.Equal(GameText.Get(TextKeys.Battle_TowerFallen), message.text);

        // a hint: it goes after a few seconds
        f.Host.StepSeconds(5f);
        Assert.False(message.gameObject.activeSelf);
    }
}
