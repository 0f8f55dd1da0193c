namespace SumTower.Game;

/// <summary>
/// Where the player stands with one achievement: the steps made (incremental ones), the progress reported (the
/// others, 0 to 100) and when it was unlocked (null while locked).
/// </summary>
public sealed record AchievementState(ServiceEntry Entry, int Steps, double Percent, DateTimeOffset? UnlockedAt)
{
    public bool IsUnlocked => UnlockedAt is not null;

    /// <summary>0 to 1, for the progress bar.</summary>
    public float Fraction => IsUnlocked ? 1f
        : Entry.Kind == ServiceKind.Incremental ? Math.Clamp((float)Steps / Entry.Steps, 0f, 1f)
        : Math.Clamp((float)(Percent / 100.0), 0f, 1f);
}
