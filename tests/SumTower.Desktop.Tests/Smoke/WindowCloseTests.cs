/*
 * Plays a short session against the real game from outside: wait for a frame, press Esc, ask the
 * window to close, then inspect exit code, log and save. Progress is followed only through files
 * in the data folder, which WaitFor polls and ReadShared reads while the game runs. Keys and
 * window searches go through the xdotool program, while the close request is sent by X11Close
 * straight through libX11. The steps depend on their order, since a window must exist before it
 * can be focused, and the save must exist before the close is asked.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>
/// The window's close button (what Alt+F4 asks of a window manager too) ends the game the clean way: the loop
/// stops, the save is written, the window closes, exit code 0.
/// </summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class WindowCloseTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("sumtower-close-");

    public void Dispose() => dir.Delete(true);

    [Fact]
    public async Task Closing_the_window_saves_and_exits_cleanly()
    {
        var (display, server) = GameProcess.FindDisplay();
        // Declared before the game, so it is disposed after it and the X server outlives its
        // client.
        using var privateServer = server;
        string data = Path.Combine(dir.FullName, "data");
        string log = Path.Combine(data, "sumtower.log");
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--scene", "MainMenu", "--data-dir", data, "--seed", "1");
        // Both outputs are read from the start, because a full pipe would block the game; the
        // error text is kept for the failure message.
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(WaitFor(() => ReadShared(log).Contains("first frame presented", StringComparison.Ordinal), 60), "the window never showed a frame");

            // Esc (held a moment, as a person presses it) skips the opening story, which the save must then remember
            var windows = X11Close.Windows(display, "SumTower");
            Assert.NotEmpty(windows);
            // The key calls below name no window, so they reach whichever one has the focus.
            Xdotool(display, "windowfocus", windows[0].ToString(System.Globalization.CultureInfo.InvariantCulture));
            Xdotool(display, "keydown", "Escape");
            Thread.Sleep(200);
            Xdotool(display, "keyup", "Escape");
            // The save file appearing is the sign that the key was handled; closing earlier would
            // race with it.
            Assert.True(WaitFor(() => File.Exists(Path.Combine(data, "progress.json")), 10), "Esc did not reach the game");
            int asked = X11Close.RequestClose(display, "SumTower");
            Assert.True(asked > 0, "no window named SumTower was found");

            Assert.True(game.WaitForExit(30_000), "the game did not end after its window was asked to close");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await stderr}");
            // the log's last words come from the way out, after the frame loop, where the save is written
            Assert.Contains("peak resident memory", ReadShared(log));
            Assert.Contains("\"CutScene\"", File.ReadAllText(Path.Combine(data, "progress.json")));
            Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        }
        finally
        {
            // True when an assertion threw while the game was running. Disposing a Process does
            // not end it, so it is killed with its children.
            if (!game.HasExited)
            {
                game.Kill(true);
            }
        }
    }

    private static string Xdotool(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        // Reading to the end comes before waiting, since a child stuck on a full pipe would never
        // exit.
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>
    /// Polls about ten times a second and asks once more after the deadline, so a condition met
    /// during the last sleep still counts.
    /// </summary>
    private static bool WaitFor(Func<bool> condition, int seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return condition();
    }

    /// <summary>
    /// Reads a file the game may still hold open for writing, hence the wide sharing flags. A
    /// missing file or folder is an IOException too and reads as empty text, so a caller can simply
    /// poll again.
    /// </summary>
    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return string.Empty;
        }
    }

    /// <summary>Sends the window manager's "please close" (WM_DELETE_WINDOW) to top-level windows of a name, as a close button does.</summary>
    private static unsafe class X11Close
    {
        private const int ClientMessage = 33;

        public static int RequestClose(string display, string title)
        {
            var lib = NativeLibrary.Load("libX11.so.6");
            // These signatures must match the C ones: window and atom ids are unsigned long, which
            // is nuint on 64-bit Linux.
            var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(lib, "XOpenDisplay");
            var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
            var atom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)NativeLibrary.GetExport(lib, "XInternAtom");
            var send = (delegate* unmanaged[Cdecl]<nint, nuint, int, nint, byte*, int>)NativeLibrary.GetExport(lib, "XSendEvent");
            var flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(lib, "XFlush");

            nint connection;
            // C expects a closing zero byte, and fixed keeps the array in place during the call.
            fixed (byte* name = System.Text.Encoding.UTF8.GetBytes(display + "\0"))
            {
                connection = open(name);
            }

            Assert.NotEqual(0, connection);
            try
            {
                nuint protocols;
                nuint delete;
                fixed (byte* p = "WM_PROTOCOLS\0"u8)
                {
                    // The last argument 0 creates the atom if the server does not know it yet, so
                    // a usable id comes back either way.
                    protocols = atom(connection, p, 0);
                }

                fixed (byte* d = "WM_DELETE_WINDOW\0"u8)
                {
                    delete = atom(connection, d, 0);
                }

                int sent = 0;
                // XClientMessageEvent on a 64-bit system, inside the 192 bytes of an XEvent
                byte* ev = stackalloc byte[192];
                foreach (ulong window in Windows(display, title))
                {
                    // The buffer is shared by all windows, so old bytes are cleared first. The
                    // fixed offsets follow 64-bit alignment: the format is a 4-byte int at 48, yet
                    // the data starts at 56.
                    new Span<byte>(ev, 192).Clear();
                    *(int*)ev = ClientMessage;
                    *(nint*)(ev + 24) = connection;
                    *(ulong*)(ev + 32) = window;
                    *(ulong*)(ev + 40) = protocols;
                    *(int*)(ev + 48) = 32;
                    *(ulong*)(ev + 56) = delete;
                    // With an empty event mask the event goes to the client that created the
                    // window. A nonzero result means it was sent, not that the game acted on it.
                    sent += send(connection, (nuint)window, 0, 0, ev) != 0 ? 1 : 0;
                }

                // Xlib buffers requests; this pushes them out to the server.
                flush(connection);
                return sent;
            }
            finally
            {
                close(connection);
            }
        }

        /// <summary>
        /// The title is used as a regular expression, anchored to match the whole name. No match
        /// prints nothing and gives an empty list.
        /// </summary>
        public static List<ulong> Windows(string display, string title) =>
            [.. Xdotool(display, "search", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => ulong.Parse(l.Trim(), System.Globalization.CultureInfo.InvariantCulture))];
    }
}
