using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The training pause: while the hero stands in it the timeline plays over the "back" panel; when the hero walks on,
/// the monster pool and its spawner wake up and the panel goes away.
/// </summary>
public sealed class PauseSwipe : GenericTrigger
{
    public GameObject? poolsMoster;
    public GameObject? managerMonster;
    public GameObject? back;

    protected override void HeroEntered()
    {
        base.HeroEntered();
        back?.SetActive(true);

        // the training swipe this once started is gone; the call stays so the log shows where it was
        Invoke("SwipeTraining", 1.5f);
    }

    protected override void HeroLeft()
    {
        base.HeroLeft();
        poolsMoster?.SetActive(true);
        managerMonster?.SetActive(true);
        back?.SetActive(false);
    }
}
