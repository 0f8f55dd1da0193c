/*
 * Checks that the gold shown when a battle ends equals the gold the balance gained, and that the
 * balance stands still once the lose popup is open. CoinOnTheHero supplies collected gold, and the
 * battle is then ended by reaching the kill quota or by losing the hero. The panel's labels are
 * read back as numbers and compared with the static counters of GameController.
 */
using System.Globalization;
using System.Numerics;
using SumTower.Engine;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Faults;

public sealed class EndPanelTotalsTests
{
    /// <summary>A coin of the battle's pool, held still on the hero, where the hero catches it.</summary>
    private static GameObject CoinOnTheHero(BattleSceneFixture f)
    {
        // The coin comes from the battle's own pool, so catching it runs the game's normal pickup.
        var coin = f.Host.Find("PoolsGold")!.GetComponent<GoldManager>()!.GetGold();
        coin.transform.position = f.Host.FindWithTag("Player")!.transform.position;
        var rb = coin.GetComponent<Rigidbody2D>()!;
        // Without gravity and speed the coin stays on the hero during the steps, so a coin that is
        // not caught was refused and did not simply fall away.
        rb.gravityScale = 0f;
        rb.velocity = Vector2.Zero;
        coin.SetActive(true);
        f.Host.Step(2);
        return coin;
    }

    /// <summary>
    /// Accepts a leading sign, so a label reading "+12" gives 12.
    /// </summary>
    private static int Signed(Label label) => int.Parse(label.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    [Fact]
    public void TheHeroCatchesNoCoinBehindTheLosePopup()
    {
        using var f = new BattleSceneFixture();
        int gold = GameController.Gold;
        // Shows that the helper's coin is caught while the hero lives; without this the second
        // half could pass for the wrong reason.
        var caught = CoinOnTheHero(f);
        Assert.False(caught.activeSelf);
        Assert.Equal(gold + 1, GameController.Gold);

        BattlePlay.LoseTheHero(f);
        int settled = GameController.Gold;
        int counted = GameController.countGold;
        var coin = CoinOnTheHero(f);
        f.Host.Step(10);

        Assert.True(coin.activeSelf);
        Assert.Equal(settled, GameController.Gold);
        Assert.Equal(counted, GameController.countGold);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheEndPanelsTotalIsWhatTheBalanceGained(bool won, bool doubleGold)
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("doubelGold", doubleGold ? 1 : 0));
        var controller = GameController.Instance!;
        var end = f.Host.Component<EndLevel>()!;
        int before = GameController.Gold;
        CoinOnTheHero(f);
        CoinOnTheHero(f);
        Assert.Equal(2, GameController.countGold);

        if (won)
        {
            // Setting the static kill count to the quota wins the level without fighting; the next
            // steps let EndLevel notice it.
            GameController.countEnemy = (int)end.checkEnemy;
            f.Host.Step(2);
            Assert.True(f.Host.FindAny("WinPanel")!.activeSelf);
        }
        else
        {
            GameController.countEnemy = 7;
            BattlePlay.LoseTheHero(f);
        }

        f.Host.Step(2);
        int gained = GameController.Gold - before;
        var panel = f.Host.FindAny(won ? "WinPanel" : "LosePopup")!;
        int total = Signed(Label(panel, "Reward"));
        Assert.Equal(gained, total);
        // Two coins were caught, so a gain above 2 shows that ending the battle paid out something
        // more.
        Assert.True(gained > 2);

        // the rows add up to it when the gold is not doubled: collected, the kills' gold, a won level's bonus
        if (!doubleGold)
        {
            int rows = int.Parse(Label(panel, "Gold collectedValue").text, CultureInfo.InvariantCulture) + Signed(Label(panel, "MonstersGold"));
            if (won)
            {
                rows += Signed(Label(panel, "BonusValue"));
            }

            Assert.Equal(total, rows);
        }

        // countTotal leaves out the level reward, which is added only for a win.
        Assert.Equal(controller.countTotal + (won ? controller.rewardLevel : 0), total);
    }

    /// <summary>
    /// Searches inactive children as well, and Single throws if the name is missing or occurs
    /// twice.
    /// </summary>
    private static Label Label(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Label>(true).Single(l => l.gameObject.name == name);
}
