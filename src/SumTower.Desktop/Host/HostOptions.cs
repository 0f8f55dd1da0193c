namespace SumTower.Desktop.Host;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    public string? ScreenshotFile { get; init; }

    public int? Frames { get; init; }

    public bool Headless { get; init; }

    /// <summary>A bot swipes the battles' exact sums and jumps in the run field (a demo, and a way to watch a scene play).</summary>
    public bool Autoplay { get; init; }

    /// <summary>Hours the daily rewards' wall clock is moved (debug builds only); null for the real clock.</summary>
    public int? ClockForwardHours { get; init; }

    /// <summary>Parses "WxH" such as "1280x720"; sizes from 320×240 up to 7680×4320.</summary>
    public static bool TryParseWindow(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680
            && height is >= 240 and <= 4320;
    }
}
