using System.ComponentModel;
using System.Diagnostics;

namespace SumTower.Desktop.Platform;

/// <summary>
/// Finds a system font that raylib can load (.ttf/.otf only; collections fail) and that has Cyrillic,
/// asking fontconfig first on Linux (it knows the user's fonts) and then trying well-known paths.
/// </summary>
public static class FontFinder
{
    private static readonly TimeSpan FontConfigTimeout = TimeSpan.FromSeconds(2);

    private static readonly string[] LinuxPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
    ];

    private static readonly string[] WindowsNames =
    [
        "segoeui.ttf", "segoeuib.ttf", "arial.ttf", "arialbd.ttf", "tahoma.ttf", "tahomabd.ttf", "verdana.ttf", "verdanab.ttf",
    ];

    private static readonly string[] MacPaths =
    [
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
        "/System/Library/Fonts/Supplemental/Tahoma.ttf",
        "/System/Library/Fonts/Supplemental/Tahoma Bold.ttf",
    ];

    /// <summary>
    /// Existing, loadable font files with Cyrillic, best first and without repeats: fontconfig's picks
    /// (regular, then bold) and then the well-known paths of this system.
    /// </summary>
    public static IReadOnlyList<string> Candidates()
    {
        var found = new List<string>();
        IEnumerable<string> guesses = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? FontConfigMatches().Concat(LinuxPaths)
            : KnownPaths();
        foreach (string path in guesses)
        {
            string full = Path.GetFullPath(path);
            if (!found.Contains(full, StringComparer.Ordinal) && IsUsable(full))
            {
                found.Add(full);
            }
        }
        return found;
    }

    /// <summary>The faces to load, or null when this system has no usable font with Cyrillic.</summary>
    public static FontFaces? Find() => Choose(Candidates());

    /// <summary>
    /// Picks the regular face (the first non-bold candidate) and a bold one: the regular face's own
    /// bold sibling when it exists, else the first bold candidate. With only bold faces, that face
    /// serves as both.
    /// </summary>
    public static FontFaces? Choose(IReadOnlyList<string> candidates)
    {
        string? regular = candidates.FirstOrDefault(p => !IsBold(p));
        string? bold = candidates.FirstOrDefault(IsBold);
        if (regular is null)
        {
            return bold is null ? null : new FontFaces(bold, bold);
        }
        string? sibling = BoldSiblings(regular).FirstOrDefault(IsUsable);
        return new FontFaces(regular, sibling ?? bold);
    }

    /// <summary>True for a file raylib can load as a font and that covers the Russian alphabet.</summary>
    public static bool IsUsable(string path) =>
        HasFontExtension(path) && File.Exists(path) && FontCoverage.Covers(path, FontCoverage.Russian);

    public static bool HasFontExtension(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf";

    /// <summary>Bold by its file name: "Bold" anywhere, or the Windows short forms (arialbd, segoeuib, verdanab).</summary>
    public static bool IsBold(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
        return name.Contains("bold", StringComparison.Ordinal) || name.EndsWith("bd", StringComparison.Ordinal) ||
            name is "segoeuib" or "verdanab";
    }

    /// <summary>Where a regular face's bold twin is usually kept, by the naming habits of common families.</summary>
    public static IEnumerable<string> BoldSiblings(string regular)
    {
        string folder = Path.GetDirectoryName(regular) ?? "";
        string name = Path.GetFileNameWithoutExtension(regular);
        string ext = Path.GetExtension(regular);
        if (name.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase))
        {
            yield return Path.Combine(folder, name[..^"-Regular".Length] + "-Bold" + ext);
        }
        yield return Path.Combine(folder, name + "-Bold" + ext);
        yield return Path.Combine(folder, name + "Bold" + ext);
        yield return Path.Combine(folder, name + " Bold" + ext);
        yield return Path.Combine(folder, name + "bd" + ext);
        yield return Path.Combine(folder, name + "b" + ext);
    }

    /// <summary>The fixed guesses for the current system (not checked for existence).</summary>
    public static IReadOnlyList<string> KnownPaths()
    {
        if (OperatingSystem.IsWindows())
        {
            string fonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows) is { Length: > 0 } w ? w : @"C:\Windows", "Fonts");
            return [.. WindowsNames.Select(n => Path.Combine(fonts, n))];
        }
        return OperatingSystem.IsMacOS() ? MacPaths : LinuxPaths;
    }

    /// <summary>fontconfig's choice of a sans-serif face with Russian, regular and bold; empty when it is absent or slow.</summary>
    public static IReadOnlyList<string> FontConfigMatches()
    {
        // Both queries at once: each is a process start, and this runs while the game is starting.
        Task<string?> regular = Task.Run(() => RunFontConfig("sans-serif:lang=ru"));
        Task<string?> bold = Task.Run(() => RunFontConfig("sans-serif:lang=ru:weight=bold"));
        var found = new List<string>(2);
        foreach (string? path in (string?[])[regular.GetAwaiter().GetResult(), bold.GetAwaiter().GetResult()])
        {
            if (!string.IsNullOrWhiteSpace(path))
            {
                found.Add(path.Trim());
            }
        }
        return found;
    }

    private static string? RunFontConfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            // Read asynchronously so a stuck fc-match cannot hold us past the timeout.
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FontConfigTimeout))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Wait(FontConfigTimeout) ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this system: the known paths still apply.
            return null;
        }
    }
}
