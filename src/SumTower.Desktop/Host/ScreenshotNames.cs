using System.Globalization;
using System.Text.RegularExpressions;

namespace SumTower.Desktop.Host;

/// <summary>
/// raylib numbers its F12 screenshots and Ctrl+F12 recordings from 000 in every run, so each run would write over
/// the pictures of the one before. As soon as a capture is on disk it gets a dated name of its own instead.
/// </summary>
public static partial class ScreenshotNames
{
    [GeneratedRegex(@"^screenshot\d{3,}\.png$")]
    private static partial Regex Picture();

    [GeneratedRegex(@"^screenrec\d{3,}\.gif$")]
    private static partial Regex Recording();

    /// <summary>
    /// Renames raylib's numbered captures in the folder to "sumtower-YYYYMMDD-HHMMSS" (with "-2", "-3", … when that
    /// name is taken). A recording is written whole when it stops, so one on disk is finished. Never overwrites; a
    /// file that cannot be renamed keeps its name. Returns the new paths.
    /// </summary>
    public static List<string> Settle(string folder, DateTime now)
    {
        var moved = new List<string>();
        string[] files;
        try
        {
            files = Directory.GetFiles(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return moved;
        }

        Array.Sort(files, StringComparer.Ordinal);
        string stamp = "sumtower-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (var file in files)
        {
            string name = Path.GetFileName(file);
            if (!Picture().IsMatch(name) && !Recording().IsMatch(name))
            {
                continue;
            }

            string ext = Path.GetExtension(name);
            for (int n = 1; n < 1000; n++)
            {
                string target = Path.Combine(folder, stamp + (n == 1 ? string.Empty : "-" + n.ToString(CultureInfo.InvariantCulture)) + ext);
                if (File.Exists(target))
                {
                    continue;
                }

                try
                {
                    File.Move(file, target, overwrite: false);
                    moved.Add(target);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // taken meanwhile, or not ours to move: leave the capture under raylib's name
                }

                break;
            }
        }

        return moved;
    }
}
