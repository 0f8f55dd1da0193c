using System.Numerics;
using Raylib_cs;
using SumTower.Engine;

namespace SumTower.Desktop.Tests.Rendering;

/// <summary>A little field for picture tests (a camera, sprites), and the window's picture read back.</summary>
internal static class FieldPictures
{
    /// <summary>A run of one scene, "Field", made by <paramref name="build"/> in a window of the given size.</summary>
    public static ProgramRun Run(int width, int height, Action build)
    {
        ProgramRun.Reset();
        var run = new ProgramRun(new ProgramRunOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        run.Scenes.SetBuildList([new SceneEntry("Field", _ => build())]);
        run.Scenes.LoadNow("Field");
        return run;
    }

    /// <summary>The main camera, looking at the origin and showing ten units from top to bottom.</summary>
    public static void Camera()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        camGo.AddComponent<Camera>().orthographicSize = 5f;
    }

    public static SpriteRenderer Sprite(string name, string key, Vector3 at, Vector2 size, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = key;
        s.size = size;
        s.sortingOrder = order;
        return s;
    }

    /// <summary>The window's pixels as drawn so far this frame, RGBA.</summary>
    public static unsafe byte[] Screen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The most two pictures differ by in any channel of any pixel.</summary>
    public static int Worst(byte[] a, byte[] b)
    {
        Assert.Equal(a.Length, b.Length);
        int worst = 0;
        for (int i = 0; i < a.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
        }

        return worst;
    }
}
