using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A level select's list: the level buttons on a content strip that scrolls up and down in a window-high view,
/// with a scroll bar at the right edge. At the top the header (the world's ribbon and title), the gold and a settings
/// button sit over the empty head of the strip; once the list is scrolled down under them they give way
/// (<see cref="ObjectInvisible"/>) and come back at the top.
/// </summary>
public static class LevelList
{
    public const int Columns = 5;

    public const float Pitch = 176f;

    /// <summary>The empty head of the strip, under the header while the list is at its top.</summary>
    public const float Head = 176f;

    public const float ViewWidth = 980f;

    /// <summary>The content strip the buttons go on, and the list's scroll bar.</summary>
    public static (GameObject Content, Scrollbar Bar) Build(GameObject canvas, int count, Color barColor)
    {
        var view = UiKit.AddRect(canvas, "LevelView", UiKit.Center, Vector2.Zero, new Vector2(ViewWidth, 720f));
        view.anchorMin = new Vector2(0.5f, 0f);
        view.anchorMax = new Vector2(0.5f, 1f);
        view.sizeDelta = new Vector2(ViewWidth, 0f);
        // an invisible face, so a drag anywhere in the view scrolls it
        UiKit.AddFullImage(view.gameObject, "Face", null, Color.Rgb(0, 0, 0, 0));
        view.gameObject.AddComponent<RectMask>();

        int lines = (count + Columns - 1) / Columns;
        var content = UiKit.AddRect(view.gameObject, "Levels", UiKit.Top, Vector2.Zero, new Vector2(0f, Head + (lines * Pitch) + 40f));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, content.sizeDelta.Y);

        // a dark track, so the bright handle reads over any backdrop
        var track = UiKit.AddImage(canvas, "LevelScroll", ArtKeys.BarBack, UiKit.Right, new Vector2(-34f, -90f), new Vector2(22f, 480f), Color.Rgb(30, 20, 50, 200));
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.direction = SliderDirection.BottomToTop;
        var handle = UiKit.AddImage(track.gameObject, "Handle", null, UiKit.Center, Vector2.Zero, Vector2.Zero, barColor);
        var handleRect = handle.GetComponent<RectTransform>()!;
        handleRect.StretchToParent(3f);
        bar.handleRect = handleRect;
        bar.targetGraphic = handle;

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.verticalScrollbar = bar;
        return (content.gameObject, bar);
    }

    /// <summary>Where button <paramref name="index"/> (from 0) stands on the strip.</summary>
    public static Vector2 Slot(int index) =>
        new(((index % Columns) - ((Columns - 1) * 0.5f)) * Pitch, -Head - ((index / Columns) * Pitch) - (Pitch * 0.5f));

    /// <summary>
    /// Gathers the header and the gold into holders of their own, adds the settings button, and lets the three give
    /// way to the scrolled list.
    /// </summary>
    public static ObjectInvisible GiveWay(GameObject canvas, Scrollbar bar)
    {
        var header = Gather(canvas, "Header", "Ribbon", "Title");
        var gold = Gather(canvas, "Gold", "GoldIcon", "GoldText");
        var settingsPanel = SettingsScreen.Build(canvas);
        var settings = UiKit.AddButton(canvas, "Settings", ArtKeys.MenuIconSettings, string.Empty, UiKit.TopRight, new Vector2(-60f, -140f), new Vector2(84f, 84f), settingsPanel.Open).gameObject;
        // the popup opens over everything on the screen, the list and its bar included
        settingsPanel.popup?.transform.SetAsLastSibling();

        var invisible = canvas.AddComponent<ObjectInvisible>();
        invisible.gadget = header;
        invisible.settings = settings;
        invisible.gold = gold;
        invisible.scrollbar = bar;
        return invisible;
    }

    /// <summary>Moves the named children of the canvas, in place, under a new holder drawn above the list.</summary>
    private static GameObject Gather(GameObject canvas, string name, params string[] children)
    {
        var holder = UiKit.AddStretched(canvas, name).gameObject;
        foreach (string child in children)
        {
            canvas.transform.Find(child)?.SetParent(holder.transform, false);
        }

        return holder;
    }
}
