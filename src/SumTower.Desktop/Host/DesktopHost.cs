using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Platform;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using KeyCode = SumTower.Engine.KeyCode;

namespace SumTower.Desktop.Host;

/// <summary>The window, the real-time frame loop, input, sound and drawing around a program run.</summary>
public sealed class DesktopHost
{
    private static readonly (KeyboardKey Key, KeyCode Code)[] KeyMap =
    [
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.F11, KeyCode.F11), (KeyboardKey.F12, KeyCode.F12), (KeyboardKey.P, KeyCode.P),
        (KeyboardKey.R, KeyCode.R), (KeyboardKey.M, KeyCode.M), (KeyboardKey.A, KeyCode.A), (KeyboardKey.D, KeyCode.D),
        (KeyboardKey.W, KeyCode.W), (KeyboardKey.S, KeyCode.S),
        (KeyboardKey.Zero, KeyCode.Alpha0), (KeyboardKey.One, KeyCode.Alpha1), (KeyboardKey.Two, KeyCode.Alpha2),
        (KeyboardKey.Three, KeyCode.Alpha3), (KeyboardKey.Four, KeyCode.Alpha4), (KeyboardKey.Five, KeyCode.Alpha5),
        (KeyboardKey.Six, KeyCode.Alpha6), (KeyboardKey.Seven, KeyCode.Alpha7), (KeyboardKey.Eight, KeyCode.Alpha8),
        (KeyboardKey.Nine, KeyCode.Alpha9),
    ];

    private readonly HostOptions options;
    private readonly Func<ProgramRun> startRun;
    private ProgramRun run = null!;
    private readonly string dataDir;
    private readonly List<SoundRequest> sounds = [];
    private readonly List<MusicRequest> musicChanges = [];
    private readonly SumTower.Game.SumBot? bot;
    private readonly SumTower.Game.JumpBot? jumpBot;
    private readonly Task<PreparedAssets> assets;
    private readonly string shotsFolder;
    private readonly WindowHostControls? controls;
    private readonly EarlyStart? early;
    private readonly WindowThread window;
    private volatile bool quitRequested;
    private X11Clicks? clicks;

    /// <param name="startRun">Sets up the program run; called on a worker while the window opens.</param>
    /// <param name="assets">The art library and the fonts being prepared on a worker; prepared now if null.</param>
    /// <param name="controls">The game's host controls on this window; its quit ends the loop.</param>
    /// <param name="early">The start-up work begun as the process started (its window, its sound), or null.</param>
    public DesktopHost(HostOptions options, Func<ProgramRun> startRun, string dataDir, Task<PreparedAssets>? assets = null, WindowHostControls? controls = null, EarlyStart? early = null)
    {
        this.controls = controls;
        this.options = options;
        this.startRun = startRun;
        this.dataDir = dataDir;
        this.early = early;
        this.assets = assets ?? Task.FromResult(Renderer.PrepareAssets());
        window = early?.Window ?? new WindowThread();
        shotsFolder = WindowPlan.ShotsFolderOf(dataDir);
        bot = options.Autoplay ? new SumTower.Game.SumBot() : null;
        jumpBot = options.Autoplay ? new SumTower.Game.JumpBot() : null;
    }

    /// <summary>Opens the window and plays from the named scene (from the build list or an extra one).</summary>
    public int Run(string startScene)
    {
        string? screenshotPath = options.ScreenshotFile is { } file ? Path.GetFullPath(file) : null;
        // a worker sets up the run (content, texts, store) and builds the first scene, whose art then paints on
        // workers too, while the window opens (or has opened already) on its own thread. Nothing of the run touches
        // the window; a fullscreen start learns its size only from the window
        var prepared = Task.Run(() =>
        {
            var started = startRun();
            SceneArtBatch? art = null;
            if (!options.Fullscreen)
            {
                started.Screen.SetSize(options.Width, options.Height);
                started.Scenes.LoadNow(startScene);
                art = Renderer.StartSceneArt(started, assets.GetAwaiter().GetResult().Library);
            }

            _ = JitWarmup.FirstFrame(started);

            return (started, art);
        });

        // captures an earlier run left under raylib's numbers would be overwritten by this run's first ones
        ScreenshotNames.Settle(shotsFolder, DateTime.Now);
        return window.Invoke(() => RunInWindow(startScene, screenshotPath, prepared));
    }

    /// <summary>The window's part of a run, on the window's thread: the window as planned, then the frame loop.</summary>
    private int RunInWindow(string startScene, string? screenshotPath, Task<(ProgramRun Run, SceneArtBatch? Art)> prepared)
    {
        var plan = new WindowPlan(options.Width, options.Height, screenshotPath is null, shotsFolder);
        // the window opened from the raw command line is the one asked for unless the guess missed: then it opens again
        if (window.Opened is { } opened && opened != plan)
        {
            window.Close();
        }

        AudioSilencer.Install();
        if (window.Opened is null && !window.Open(plan))
        {
            (run, _) = prepared.GetAwaiter().GetResult();
            if (!DisplayCheck.TryFindDisplay(out string noDisplay))
            {
                Console.Error.WriteLine(noDisplay);
                return Launcher.ExitNoDisplay;
            }

            Console.Error.WriteLine("SumTower could not open a window (the graphics driver refused OpenGL 3.3). Update the graphics driver, or run under xvfb-run with Mesa.");
            return Launcher.ExitNoDisplay;
        }

        // the worker building the first scene usually takes longer than the window: the window's own work that needs
        // nothing of the run (its settings, the click reader, the sound device, the fonts' upload) is done while it
        // finishes
        Raylib.SetExitKey(KeyboardKey.Null);
        // the click reader's own connection to the display opens beside the rest, now that the window is up
        var clicksOpening = Task.Run(X11Clicks.TryOpen);
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetTargetFPS(screenshotPath is null ? 60 : 0);
        var (sound, music) = early is not null ? early.TakeAudio() : OpenAudio();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var fonts = FontLibrary.Load(assets.GetAwaiter().GetResult().Fonts.GetAwaiter().GetResult());
        DrawWarmup.Run(fonts);
        (run, var firstArt) = prepared.GetAwaiter().GetResult();
        run.MakeCurrent();
        if (window.ShotsProblem is { } shotsProblem)
        {
            run.Log.LogWarning(shotsProblem);
        }

        if (controls is not null)
        {
            controls.WindowOpened(options.Fullscreen, screenshotPath is null);
        }
        else if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        clicks = clicksOpening.GetAwaiter().GetResult();
        Renderer? renderer = null;
        try
        {
            renderer = new Renderer(run, assets.GetAwaiter().GetResult(), firstArt, fonts);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            return Loop(sound, music, renderer, startScene, screenshotPath);
        }
        finally
        {
            // a demo run leaves in the log how its bots did, so a run nobody watched can still be judged
            if (bot is not null && jumpBot is not null)
            {
                run.Log.Log($"autoplay: {bot.Turns} swipes, {jumpBot.Jumps} jumps, {jumpBot.Falls} falls");
            }

            if (PeakResidentKilobytes() is { } peak)
            {
                run.Log.Log($"peak resident memory {peak / 1024} MB (VmHWM {peak} kB)");
            }

            // textures and sounds must go before the window and its GL context
            if (renderer is null)
            {
                fonts.Dispose();
            }

            renderer?.Dispose();
            music.Dispose();
            sound.Dispose();
            clicks?.Dispose();
            run.Store.SaveNow();
            window.Close();
            ScreenshotNames.Settle(shotsFolder, DateTime.Now);
        }
    }

    /// <summary>The sound device and the music stream; raylib's log is quiet meanwhile (<see cref="QuietStart"/>).</summary>
    internal static (SoundBank Sound, MusicPlayer Music) OpenAudio()
    {
        var sound = new SoundBank();
        return (sound, new MusicPlayer(sound.AudioAvailable));
    }

    /// <summary>
    /// raylib's log says only errors while the window and the sound device open: its own lines about a missing audio
    /// device or a refused GL context come before the game's clearer one-line messages. Warnings are heard again once
    /// both are open.
    /// </summary>
    internal static void QuietStart() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);

    private int Loop(SoundBank sound, MusicPlayer music, Renderer renderer, string startScene, string? screenshotPath)
    {
        if (!sound.AudioAvailable && sound.Message is { } audioMessage)
        {
            run.Log.LogWarning(audioMessage);
        }

        if (renderer.FontWarning is { } fontWarning)
        {
            run.Log.LogWarning(fontWarning);
        }

        run.Audio.PauseChanged += sound.SetPaused;
        // the first scene may have been built, and have paused the sound, before the sound bank was there
        sound.SetPaused(run.Audio.paused);
        // a scene built for another size than the window came up with is built again for the window's
        if (run.Scenes.activeScene is null || run.Screen.width != Raylib.GetRenderWidth() || run.Screen.height != Raylib.GetRenderHeight())
        {
            run.Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            run.Scenes.LoadNow(startScene);
        }

        if (run.Store.DamagedAtOpen is { } damage)
        {
            SaveDamageNotice.Show(damage);
        }

        // a terminal's Ctrl+C or a session's SIGTERM ends the game like closing the window: saved, then closed
        using var onTerm = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, RequestQuit);
        using var onInt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, RequestQuit);
        int framesWanted = options.Frames ?? (screenshotPath is null ? int.MaxValue : 30);
        bool wasFocused = true;
        bool everFocused = false;
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !quitRequested && controls?.QuitRequested != true)
        {
            if (screenshotPath is null && frame > 0)
            {
                WaitWhileIdle();
            }

            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            bool focused = Raylib.IsWindowFocused();
            if (wasFocused && !focused)
            {
                run.Store.SaveNow();
            }

            // the game hears of focus only once the window has had it: a window that never gets it (no window
            // manager, as under Xvfb) must not start paused
            everFocused |= focused;
            run.Screen.SetFocused(focused || !everFocused);
            wasFocused = focused;
            run.Screen.SetWindowSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var viewport = Viewport.Fit(run.Screen.width, run.Screen.height, run.Screen.WindowWidth, run.Screen.WindowHeight);
            SampleInput(viewport);

            // a screenshot run steps a steady 60 fps so its picture does not depend on how fast the machine is
            float dt = screenshotPath is null ? Raylib.GetFrameTime() : 1f / 60f;
            run.Frame(dt);

            sounds.Clear();
            run.Audio.Drain(sounds);
            foreach (var s in sounds)
            {
                if (s.Stop)
                {
                    continue;
                }

                sound.Play(s.Clip, run.Audio.EffectGain(s.Volume), s.Pitch);
            }

            musicChanges.Clear();
            run.Audio.DrainMusic(musicChanges);
            if (musicChanges.Count > 0)
            {
                music.Request(musicChanges[^1].Track);
            }

            music.Update(run.Audio.MusicGain, Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            renderer.Draw(Viewport.Fit(run.Screen.width, run.Screen.height, run.Screen.WindowWidth, run.Screen.WindowHeight));
            Raylib.EndDrawing();
            frame++;
            if (frame == 1)
            {
                LogFirstFrame();
            }

            // raylib saved an F12 screenshot, or finished a Ctrl+F12 recording, in EndDrawing: give it its own name
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
            {
                foreach (var saved in ScreenshotNames.Settle(shotsFolder, DateTime.Now))
                {
                    run.Log.Log("saved " + saved);
                }
            }

            if (screenshotPath is not null && frame >= framesWanted)
            {
                return SaveScreenshot(screenshotPath);
            }

            if (frame >= framesWanted)
            {
                break;
            }
        }

        return Launcher.ExitOk;
    }

    /// <summary>
    /// How long start-up took, for the log. The monotonic clock reading lets the start-up bench, which noted the
    /// same clock as it started the process, time it to the frame.
    /// </summary>
    private void LogFirstFrame()
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        double ms = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        run.Log.Log($"first frame presented {ms:F0} ms after start (monotonic clock {now})");
    }

    /// <summary>The process's peak resident memory in kB, where the system reports it (/proc on Linux).</summary>
    public static long? PeakResidentKilobytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }

        return null;
    }

    private void RequestQuit(System.Runtime.InteropServices.PosixSignalContext context)
    {
        context.Cancel = true;
        quitRequested = true;
    }

    private int SaveScreenshot(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sumtower: cannot write the screenshot to {path}: {e.Message}");
            return Launcher.ExitBadArguments;
        }

        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            Console.Error.WriteLine($"sumtower: cannot write the screenshot to {path}.");
            return Launcher.ExitBadArguments;
        }

        Console.Out.WriteLine($"screenshot saved: {path}");
        return Launcher.ExitOk;
    }

    /// <summary>
    /// A stopped game (a popup holds game time at zero) that nobody has touched for a second is drawn only twice a
    /// second, since under a software renderer every frame costs whole cores; the input is still looked at sixty
    /// times a second, and anything that comes brings the next frame at once.
    /// </summary>
    private void WaitWhileIdle()
    {
        if (run.Clock.timeScale != 0f || Raylib.GetTime() - lastInputTime < IdleAfterSeconds)
        {
            return;
        }

        double redraw = Raylib.GetTime() + IdleRedrawSeconds;
        bool focused = Raylib.IsWindowFocused();
        while (Raylib.GetTime() < redraw && !Raylib.WindowShouldClose() && !quitRequested && controls?.QuitRequested != true)
        {
            Raylib.WaitTime(1.0 / ActiveFps);
            var before = Raylib.GetMousePosition();
            Raylib.PollInputEvents();
            // the frame that follows reads this poll: a key taken from the queue here is handed on to it
            bool keys = false;
            for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            {
                idleKeys.Add((KeyboardKey)key);
                keys = true;
            }

            for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            {
                idleChars.Add(c);
                keys = true;
            }

            if (keys || clicks?.HasPending == true || Raylib.GetMousePosition() != before || Raylib.GetMouseWheelMove() != 0f
                || Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left) || Raylib.IsWindowResized()
                || Raylib.IsWindowFocused() != focused)
            {
                lastInputTime = Raylib.GetTime();
                return;
            }
        }
    }

    private const int ActiveFps = 60;
    private const double IdleAfterSeconds = 1.0;
    private const double IdleRedrawSeconds = 0.5;
    private readonly List<KeyboardKey> idleKeys = [];
    private readonly List<int> idleChars = [];
    private double lastInputTime;
    private Vector2 lastMouse;

    /// <summary>The next key press: those an idle wait took from the window's queue first, then the queue's own.</summary>
    private KeyboardKey NextKeyPressed()
    {
        if (idleKeys.Count > 0)
        {
            var key = idleKeys[0];
            idleKeys.RemoveAt(0);
            return key;
        }

        return (KeyboardKey)Raylib.GetKeyPressed();
    }

    // a code point outside the basic plane comes as two UTF-16 halves
    private void QueueTyped(int codePoint)
    {
        if (codePoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
        {
            foreach (char c in char.ConvertFromUtf32(codePoint))
            {
                run.Input.QueueTyped(c);
            }
        }
    }

    private void SampleInput(Viewport viewport)
    {
        var mouse = Raylib.GetMousePosition();
        bool held;
        bool pressed;
        bool released;
        if (clicks is not null)
        {
            var at = Raylib.GetWindowPosition();
            clicks.Poll(new Vector4(at.X, at.Y, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), out mouse, out held, out pressed, out released);
        }
        else
        {
            // "down now" alone misses a click whose press and release both came since the last frame
            held = Raylib.IsMouseButtonDown(MouseButton.Left);
            pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        }

        var scene = viewport.WindowToScene(mouse);
        if (bot is not null && Camera.main is { } cam && !held && !pressed)
        {
            // the bot swipes only where it finds a battle; elsewhere the mouse works as usual
            if (bot.NextFrame(out var world, out bool botHeld))
            {
                var s = cam.WorldToScreenPoint(world);
                scene = new Vector2(s.X, s.Y);
                held = botHeld;
                released = false;
            }
        }

        bool touched = held || pressed || released || mouse != lastMouse || Raylib.GetMouseWheelMove() != 0f;
        lastMouse = mouse;
        if (pressed)
        {
            run.Input.NotePointerPress();
        }

        if (released)
        {
            run.Input.NotePointerRelease();
        }

        run.Input.SetPointer(scene, held);
        run.Input.AddScroll(Raylib.GetMouseWheelMove());
        foreach (var (key, code) in KeyMap)
        {
            bool down = Raylib.IsKeyDown(key);
            touched |= down;
            run.Input.SetKey(code, down);
        }

        // the window's queue keeps every key press, also of a key already let go again
        for (var next = NextKeyPressed(); next != KeyboardKey.Null; next = NextKeyPressed())
        {
            if (next == KeyboardKey.Backspace)
            {
                // each press edits typed text, however many come in one frame
                run.Input.QueueTyped(InputState.TypedBackspace);
            }

            foreach (var (key, code) in KeyMap)
            {
                if (key == next)
                {
                    run.Input.QueueKeyPress(code);
                }
            }

            touched = true;
        }

        // typed characters (a name being entered), those an idle wait took from the queue first
        foreach (int c in idleChars)
        {
            QueueTyped(c);
        }

        idleChars.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            QueueTyped(c);
            touched = true;
        }

        if (touched)
        {
            lastInputTime = Raylib.GetTime();
        }

        // the jump bot plays only where it finds a runner, and presses as the keyboard would; the real key still works
        if (jumpBot is not null && jumpBot.NextFrame())
        {
            run.Input.SetKey(KeyCode.Space, true);
        }
    }
}
