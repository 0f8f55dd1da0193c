namespace SumTower.Game;

/// <summary>What an ad service reports about a load or a show.</summary>
public enum AdEventKind
{
    Loaded,
    LoadFailed,
    Started,
    Clicked,

    /// <summary>Watched to the end: the reward is earned.</summary>
    Completed,

    /// <summary>Closed before the end: no reward.</summary>
    Skipped,

    /// <summary>There was no ad ready to show.</summary>
    NotLoaded,
    ShowFailed,
}
