using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A trigger area on the raid path that plays its timeline while the hero is inside it.</summary>
public class GenericTrigger : Component
{
    public const string HeroTag = "Player";

    /// <summary>The timeline player on the same object, taken at start.</summary>
    public TimelinePlayer? timeline;

    protected override void Start() => timeline = GetComponent<TimelinePlayer>();

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.CompareTag(HeroTag))
        {
            HeroEntered();
        }
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.CompareTag(HeroTag))
        {
            HeroLeft();
        }
    }

    protected virtual void HeroEntered() => timeline?.Play();

    protected virtual void HeroLeft() => timeline?.Stop();
}
