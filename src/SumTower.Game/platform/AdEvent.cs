namespace SumTower.Game;

/// <summary>One report of an ad service; failures carry the service's error name and message for the debug log.</summary>
public readonly record struct AdEvent(string Placement, AdEventKind Kind, string Error = "", string Message = "")
{
    /// <summary>Whether this report ends a show (nothing more comes for it).</summary>
    public bool EndsShow => Kind is AdEventKind.Completed or AdEventKind.Skipped or AdEventKind.NotLoaded or AdEventKind.ShowFailed;
}
