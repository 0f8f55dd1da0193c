using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

/// <summary>Builds small UI trees and drives the pointer for the UI tests.</summary>
internal static class UiKit
{
    public const float Frame = 1f / 60f;

    public static ProgramRun NewRun(int width = 1280, int height = 720) =>
        new(new ProgramRunOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height, Culture = System.Globalization.CultureInfo.InvariantCulture });

    public static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A UI object centred on its anchor point (the parent's centre unless anchors are given).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Button NewButton(string name, Transform parent, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var rt = Rect(name, parent, position, size);
        rt.gameObject.AddComponent<Image>();
        var b = rt.gameObject.AddComponent<Button>();
        b.colors.fadeDuration = 0f;
        if (clicks is not null)
        {
            b.onClick.AddListener(() => clicks.Add(name));
        }

        return b;
    }

    public static void Pointer(ProgramRun run, float x, float y, bool held)
    {
        run.Input.SetPointer(new Vector2(x, y), held);
        run.Frame(Frame);
    }

    public static void Click(ProgramRun run, float x, float y)
    {
        Pointer(run, x, y, true);
        Pointer(run, x, y, false);
    }
}

/// <summary>
/// The current program run is process-wide, so tests that build objects and step frames must not overlap with
/// other such tests: this collection runs on its own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class VisualsCollection
{
    public const string Name = "Visuals (serial program runs)";
}
