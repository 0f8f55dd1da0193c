/*
 * Plays from the main menu through the training and back to check the badge that points new
 * players to it. The badge must show its key and flag on a fresh save and neither once the
 * training is finished. One host and one store serve the whole trip, so the result of the training
 * reaches the menu through the saved progress.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.TrainingField;

public sealed class TrainingBadgeTests
{
    private static MenuBadge Badge(GameHost host) => host.Find("Training")!.GetComponent<MenuBadge>()!;

    [Fact]
    public void AFreshSaveIsPointedToTheTrainingUntilItIsFinished()
    {
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.CutScene, ProgressKeys.Bought);
        using var host = GameTestHost.WithScene("MainMenu", store: store);
        host.Step(3);
        Assert.Equal(TextKeys.Training_StartHere, Badge(host).shownKey);
        Assert.True(Badge(host).flag!.activeSelf);

        // the menu entry opens the training; playing it to the end finishes it
        host.Click("Training");
        Assert.True(host.StepUntil(() => host.ActiveScene!.name == TrainingScene.SceneName, 300));
        Assert.True(host.StepUntil(() => host.FindAny("MidPanel")?.activeSelf == true, 600));
        // Plate 1 carries the bare tag "TowerFire"; the others add their number, up to
        // "TowerFire4".
        var plates = Enumerable.Range(1, 4).Select(n => host.FindWithTag(n == 1 ? "TowerFire" : "TowerFire" + n)!.transform.position).ToArray();
        var six = host.Components<EnemyTraining>().Single(m => m.numberEnemy == 6).transform.position;
        // First 1 + 4 for the target of 5, then 6 + 4 for the target of 10, which kills the marked
        // monster and ends the training.
        foreach (var swipe in new[] { new[] { plates[0], plates[3] }, new[] { six, plates[3] } })
        {
            host.PointerDownAt(swipe[0]);
            host.Step(3);
            host.DragThrough(swipe.Skip(1), framesPerPoint: 4);
            host.PointerUp();
            host.StepSeconds(0.3f);
        }

        Assert.True(host.FindAny("EndTrainingText")!.activeSelf);
        // The menu is loaded afresh, so the badge is judged anew from the progress saved
        // meanwhile.
        host.LoadScene("MainMenu");
        host.Step(3);
        Assert.Null(Badge(host).shownKey);
        Assert.False(Badge(host).flag!.activeSelf);
    }
}
