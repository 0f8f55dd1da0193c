/*
 * Shows the damaged-save notice in a game host and checks the text key for both outcomes, that the
 * band lets clicks through, and that the notice object is gone once its time has passed.
 */
using SumTower.Desktop.Host;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Host;

/// <summary>The player is told what became of a damaged save, in a band that does not stay.</summary>
public sealed class SaveDamageNoticeTests
{
    [Theory]
    [InlineData(true, TextKeys.Save_Restored)]
    [InlineData(false, TextKeys.Save_Lost)]
    public void The_notice_says_what_was_done_and_goes_after_a_while(bool backupUsed, string key)
    {
        using var host = new GameHost(new GameHostOptions { BuildList = [new SceneEntry("First", _ => { })] });
        host.LoadScene("First");

        SaveDamageNotice.Show(new SaveDamage(backupUsed));
        host.Step();

        Assert.Equal(key, host.Find("SaveNoticeText")!.GetComponent<LocalizedText>()!.key);
        Assert.False(host.Find("SaveNoticeBand")!.GetComponent<Image>()!.raycastTarget);
        // Half a second before the limit the notice must still exist; one more second takes the
        // clock half a second past it.
        host.StepSeconds(SaveDamageNotice.Seconds - 0.5f);
        Assert.NotNull(host.Find("SaveNotice"));
        host.StepSeconds(1f);
        Assert.Null(host.Find("SaveNotice"));
    }
}
