/*
 * Times the game's renderer against plain raylib calls that draw the same picture, and prints the
 * ratio of the two totals. BuildScene lays out sprites and labels, and one simulated frame settles
 * them; after that the scene is not stepped again, so each draw repeats the same image.
 * PrepareDirect turns the scene into ready screen rectangles and text positions, using the
 * renderer's own atlas and fonts, and DrawDirect replays them. The order is fixed: window,
 * renderer, scene, a first renderer frame, PrepareDirect, then warm-up and timing.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SumTower.Desktop.Host;
using SumTower.Desktop.Platform;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using EColor = SumTower.Engine.Color;

namespace SumTower.Bench;

/// <summary>
/// The renderer's frame cost against raylib drawing the same textures and text directly, in one window and one
/// run, as a ratio. Both paths draw identical quads, so the difference is the renderer's own overhead.
/// </summary>
public static class RenderBench
{
    private const int Sprites = 300;
    private const int Labels = 40;

    public static void Run(TextWriter output)
    {
        if (!DisplayCheck.TryFindDisplay(out var problem))
        {
            output.WriteLine($"renderer cost ratio: skipped ({problem})");
            return;
        }

        ProgramRun.Reset();
        using var run = new ProgramRun(new ProgramRunOptions { Seed = 3, ScreenWidth = 1280, ScreenHeight = 720 });
        run.Scenes.SetBuildList([new SceneEntry("RenderBench", _ => BuildScene())]);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "SumTower render bench");
        // No frame cap: a capped EndDrawing would wait in both paths and pull the ratio towards 1.
        Raylib.SetTargetFPS(0);
        // the renderer's own cost per sprite and label, against raylib's: its still sprites are not composed into
        // a backdrop texture here, or the figure would measure that texture instead of the draw path
        var renderer = new Renderer(run) { CacheBackdrop = false };
        try
        {
            run.Scenes.LoadNow(0);
            run.Frame(1f / 60f);
            var vp = Viewport.Fit(1280, 720, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // the scene's art reaches the atlas with the renderer's first frame
            Frame(() => renderer.Draw(vp));
            // Must follow the first renderer frame, because it copies texture handles and source
            // rectangles out of the atlas.
            var direct = PrepareDirect(run, renderer, vp);

            // warm both paths (atlas pages, glyph caches, driver state)
            for (int i = 0; i < 60; i++)
            {
                Frame(() => renderer.Draw(vp));
                Frame(() => DrawDirect(direct, renderer));
            }

            double rendererTotal = 0, directTotal = 0;
            // The paths alternate in short blocks so that a change in clock speed or machine load
            // falls on both. Ten blocks of 40 make the 400 frames the report divides by; change
            // these numbers together.
            for (int block = 0; block < 10; block++)
            {
                rendererTotal += Time(() => renderer.Draw(vp), 40);
                directTotal += Time(() => DrawDirect(direct, renderer), 40);
            }

            output.WriteLine($"renderer cost ratio: {rendererTotal / directTotal:F3} (renderer {rendererTotal / 400 * 1000:F2} ms, direct raylib {directTotal / 400 * 1000:F2} ms per frame; {Sprites} sprites, {Labels} labels)");
        }
        finally
        {
            // Released before CloseWindow, which destroys the graphics context the renderer's
            // resources belong to.
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The present is part of the frame, so Time charges both paths for submitting and swapping as
    /// well as for the draw calls.
    /// </summary>
    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }

    private static double Time(Action draw, int frames)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Frame(draw);
        }

        return sw.Elapsed.TotalSeconds;
    }

    private static void BuildScene()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        camGo.AddComponent<Camera>().orthographicSize = 5f;
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i);
            // Twenty per row: i = 299 lands in column 19, row 14, at (8.6, 3.9). Rows are 0.6
            // apart and sprites 0.8 tall, so neighbouring rows overlap.
            go.transform.position = new Vector3(-8.5f + (i % 20 * 0.9f), -4.5f + (i / 20 * 0.6f), 0f);
            var s = go.AddComponent<SpriteRenderer>();
            // Mixes art by index: i = 3 is a coin, i = 5 is monster/2/5.
            s.sprite = i % 3 == 0 ? "coin" : $"monster/{i % 3}/{i % 8}";
            s.size = new Vector2(0.8f, 0.8f);
            s.sortingOrder = i % 5;
        }

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        for (int i = 0; i < Labels; i++)
        {
            var go = new GameObject("l" + i);
            go.transform.SetParent(canvas.transform, false);
            var rt = go.AddComponent<RectTransform>();
            // Both anchors at zero make anchoredPosition count from the canvas's lower-left
            // corner.
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.anchoredPosition = new Vector2(80f + (i % 8 * 150f), 40f + (i / 8 * 120f));
            rt.sizeDelta = new Vector2(140f, 50f);
            var l = go.AddComponent<Label>();
            l.text = (i * 37).ToString(System.Globalization.CultureInfo.InvariantCulture);
            l.fontSize = 36f;
            l.bold = true;
        }
    }

    private sealed record DirectItem(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin);

    private sealed record DirectText(string Text, Vector2 Position, float Size);

    /// <summary>
    /// Holds finished values only, so DrawDirect spends no time on lookups or layout.
    /// </summary>
    private sealed record DirectFrame(DirectItem[] Items, DirectText[] Texts, Raylib_cs.Color Background);

    /// <summary>The same quads and text the renderer draws, worked out once up front.</summary>
    private static DirectFrame PrepareDirect(ProgramRun run, Renderer renderer, Viewport vp)
    {
        var sprites = new List<SpriteRenderer>();
        run.CollectComponents(sprites);
        // Ascending, so higher sorting orders are drawn later and cover the lower ones.
        sprites.Sort((a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        var cam = Camera.main!;
        float ppu = cam.PixelsPerUnitAt(0f) * vp.Scale;
        var items = new List<DirectItem>();
        foreach (var s in sprites)
        {
            renderer.Atlas.TryGet(s.sprite!, out var e);
            var p = s.transform.position;
            // World y points up and screen y down, hence the minus. The camera's position is left
            // out because BuildScene puts it at x = y = 0. With 72 pixels per unit and an unscaled
            // 1280x720 viewport at the origin, (-8.5, -4.5) becomes (28, 684).
            var c = new Vector2(vp.X + (vp.Width / 2f) + (p.X * ppu), vp.Y + (vp.Height / 2f) - (p.Y * ppu));
            var size = s.size * ppu;
            // DrawTexturePro places the origin point at the rectangle's x and y, so half the size
            // centres the quad on c.
            items.Add(new DirectItem(e.Texture, e.Source, new Rectangle(c.X, c.Y, size.X, size.Y), size / 2f));
        }

        var labels = new List<Label>();
        run.CollectComponents(labels);
        var texts = new List<DirectText>();
        foreach (var l in labels)
        {
            var r = l.GetScreenRect();
            float px = l.fontSize * vp.Scale;
            var m = renderer.Text.Measure(l.text, px, true);
            // Centres the text in its label after flipping y. At scale 1 with no viewport offset,
            // a rect from y 15 to 65 has its centre at 720 - 65 + 25 = 680, and 36-pixel text
            // starts at 662.
            texts.Add(new DirectText(l.text, new Vector2(vp.X + ((r.x + (r.width / 2f)) * vp.Scale) - (m.X / 2f), vp.Y + ((720f - r.yMax + (r.height / 2f)) * vp.Scale) - (px / 2f)), px));
        }

        return new DirectFrame([.. items], [.. texts], Renderer.ToRaylib(cam.backgroundColor));
    }

    private static void DrawDirect(DirectFrame f, Renderer renderer)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        // The literal size has to match the window opened in Run, or the two paths would fill
        // different areas.
        Raylib.DrawRectangle(0, 0, 1280, 720, f.Background);
        var white = Renderer.ToRaylib(EColor.white);
        foreach (var i in f.Items)
        {
            Raylib.DrawTexturePro(i.Texture, i.Source, i.Dest, i.Origin, 0f, white);
        }

        var font = renderer.Text.FontFor(true);
        foreach (var t in f.Texts)
        {
            // Letter spacing grows with the size: 36 pixels gives 0.72.
            Raylib.DrawTextEx(font, t.Text, t.Position, t.Size, t.Size * 0.02f, white);
        }
    }
}
