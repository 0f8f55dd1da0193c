using System.Text;

namespace SumTower.Game;

/// <summary>
/// Reads a content file's text, refusing anything that is not a plain file of a sane size: a named pipe or a device
/// would make start-up wait forever (or read without end), a folder or a huge file is a mistake.
/// </summary>
internal static class ContentFileReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of the file, or false with why it was not read.</summary>
    public static bool TryRead(string path, int maxBytes, out string text, out string why)
    {
        text = string.Empty;
        if (Directory.Exists(path))
        {
            why = $"{path} is a folder, not a file";
            return false;
        }

        var info = new FileInfo(path);
        if (!info.Exists)
        {
            why = $"not found at {path}";
            return false;
        }

        // pipes and devices report no size, and opening a pipe waits for a writer: only a file with a size is opened
        if (info.Length == 0)
        {
            why = $"{path} is empty or not a regular file (a pipe or a device)";
            return false;
        }

        if (info.Length > maxBytes)
        {
            why = $"{path} is {info.Length} bytes, more than the {maxBytes} a content file may have";
            return false;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            if (!stream.CanSeek)
            {
                why = $"{path} is not a regular file (a pipe or a device)";
                return false;
            }

            // the size is counted again while reading: the file may have grown since it was looked at
            using var content = new MemoryStream((int)info.Length);
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = stream.Read(chunk)) > 0)
            {
                content.Write(chunk, 0, read);
                if (content.Length > maxBytes)
                {
                    why = $"{path} is more than the {maxBytes} bytes a content file may have";
                    return false;
                }
            }

            text = StrictUtf8.GetString(content.GetBuffer(), 0, (int)content.Length).TrimStart('\uFEFF');
            why = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"{path} cannot be read ({e.Message})";
            return false;
        }
        catch (DecoderFallbackException)
        {
            why = $"{path} is not UTF-8 text";
            return false;
        }
    }
}
