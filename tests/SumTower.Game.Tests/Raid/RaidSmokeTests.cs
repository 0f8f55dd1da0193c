/*
 * Lets JumpBot play the Raid50D scene for a minute, then requires a log without error lines, a
 * hero past x = 100 and at least one boss copy made.
 */
namespace SumTower.Game.Tests.Raid;

public sealed class RaidSmokeTests
{
    [Fact]
    public void Raid_runs_a_minute()
    {
        using var rig = new RaidRig("Raid50D");
        var bot = new JumpBot(rig.Host);
        bot.Play(60f);
        // Dropping the first letter lets the ordinal search match both Error and error.
        var errors = rig.Host.LogLines.Where(l => l.Contains("rror", StringComparison.Ordinal) || l.Contains("xception", StringComparison.Ordinal)).Take(10).ToList();
        Assert.Empty(errors);
        Assert.True(rig.Hero.transform.position.X > 100f, $"hero at {rig.Hero.transform.position.X}");
        Assert.True(BossManager.monsters.Count > 0);
    }
}
