using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// The UI of a program run: its canvases, the drawing order and the pointer. Each frame, between the physics steps
/// and the updates, it finds the topmost graphic under the pointer and works the widgets: hover, press, click (a
/// release over the widget the press began on), drags (sliders, scrollbars, scroll views past a small threshold) and
/// the wheel. Drawing order is canvases by sorting order (then creation order), and within a canvas the hierarchy
/// depth first: a parent before its children, later siblings on top. The pointer hits the topmost graphic that is a
/// raycast target under canvas groups that block raycasts; the widget that owns it (the nearest one up the hierarchy)
/// answers if it is interactable, and a non-interactable one still covers what is below.
/// </summary>
public sealed class UiSystem
{
    private readonly ProgramRun run;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> sortedCanvases = [];
    private readonly List<Entry> entries = [];
    private long nextCanvasSequence;
    private Selectable? hovered;
    private Selectable? pressed;
    private IDragTarget? dragCandidate;
    private IDragTarget? dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    // the groups and masks above each entry, as ranges of these lists: their alpha, flags and rectangles are read
    // when used, so a fade or a moving mask needs no rebuild
    private readonly List<CanvasGroup> entryGroups = [];
    private readonly List<GameObject> entryMasks = [];
    private readonly List<CanvasGroup> groupPath = [];
    private readonly List<GameObject> maskPath = [];
    private readonly List<int> builtOrders = [];
    private long builtVersion = -1;

    private struct Entry
    {
        public UiElement element;
        public Canvas canvas;
        public int groupsStart;
        public int groupsCount;
        public int masksStart;
        public int masksCount;
    }

    private UiSystem(ProgramRun run)
    {
        this.run = run;
        run.UiEvents += Process;
    }

    /// <summary>The UI of a run, created (and hooked into its frame) on first use.</summary>
    public static UiSystem For(ProgramRun run)
    {
        var state = VisualsState.For(run);
        return state.ui ??= new UiSystem(run);
    }

    /// <summary>The current run's UI, or null when it has no canvas yet.</summary>
    public static UiSystem? current => ProgramRun.CurrentOrNull is { } r ? VisualsState.Find(r)?.ui : null;

    /// <summary>Whether the pointer is over a UI graphic that blocks it (game code ignores world input then).</summary>
    public static bool IsPointerOverUI => current?.pointerOverUI ?? false;

    /// <summary>Screen pixels a press must travel before a scroll view takes it over from a button.</summary>
    public float dragThreshold = 10f;

    /// <summary>This frame: the pointer is over a blocking UI graphic.</summary>
    public bool pointerOverUI { get; private set; }

    /// <summary>The press now held began over a blocking UI graphic (a swipe that starts on a button).</summary>
    public bool pressStartedOverUI { get; private set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public UiElement? hoveredElement { get; private set; }

    public Selectable? hoveredSelectable => hovered;

    public Selectable? pressedSelectable => pressed;

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c))
        {
            c.sequence = nextCanvasSequence++;
            canvases.Add(c);
            builtVersion = -1;
        }
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        builtVersion = -1;
    }

    /// <summary>The visible UI graphics, back to front, with their screen rectangles and final colours.</summary>
    public void CollectDrawList(List<UiDrawItem> results)
    {
        results.Clear();
        Build();
        foreach (var e in entries)
        {
            var (alpha, _) = Groups(e);
            var color = e.element.color * e.element.tint;
            color = color.WithAlpha(color.a * alpha);
            if (color.a <= 0f)
            {
                continue;
            }

            bool clipped = Clip(e, out var clip);

            var frame = RectTransform.FrameOf(e.element.gameObject, run);

            // a graphic scrolled wholly out of its mask's rectangle would only be clipped away: a long scroll view
            // then costs what it shows, not what it holds
            if (clipped && frame.rotation == 0f && !frame.WorldRect.Overlaps(clip))
            {
                continue;
            }

            float k = e.canvas.scaleFactor;
            results.Add(new UiDrawItem(
                e.element,
                e.canvas,
                frame.WorldRect.Scaled(k),
                frame.pivotCanvas * k,
                frame.rotation,
                k * MathF.Abs(frame.scale.Y),
                color,
                clipped,
                clip.Scaled(k)));
        }
    }

    /// <summary>The visible UI graphics, back to front.</summary>
    public void CollectDrawList(List<UiElement> results)
    {
        results.Clear();
        Build();
        foreach (var e in entries)
        {
            if (e.element.color.a * Groups(e).Alpha > 0f)
            {
                results.Add(e.element);
            }
        }
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, or null.</summary>
    public UiElement? Raycast(Vector2 screen)
    {
        Build();
        return Hit(screen);
    }

    private UiElement? Hit(Vector2 screen)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.element.raycastTarget || !Groups(e).Blocks)
            {
                continue;
            }

            var p = screen / e.canvas.scaleFactor;
            if (Clip(e, out var clip) && !clip.Contains(p))
            {
                continue;
            }

            if (e.element.GetWorldRect().Contains(p))
            {
                return e.element;
            }
        }

        return null;
    }

    /// <summary>What the canvas groups from the root down to an entry's object make of its alpha and its raycasts.</summary>
    private (float Alpha, bool Blocks) Groups(in Entry e)
    {
        float alpha = 1f;
        bool blocks = true;
        for (int i = e.groupsStart; i < e.groupsStart + e.groupsCount; i++)
        {
            var g = entryGroups[i];
            if (g.ignoreParentGroups)
            {
                alpha = g.alpha;
                blocks = g.blocksRaycasts;
            }
            else
            {
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
            }
        }

        return (alpha, blocks);
    }

    /// <summary>The overlap of the masks above an entry's object (canvas units), if any.</summary>
    private bool Clip(in Entry e, out Rect clip)
    {
        clip = default;
        for (int i = e.masksStart; i < e.masksStart + e.masksCount; i++)
        {
            var own = RectTransform.FrameOf(entryMasks[i], run).WorldRect;
            clip = i == e.masksStart ? own : clip.Intersect(own);
        }

        return e.masksCount > 0;
    }

    /// <summary>
    /// Lists every active graphic in drawing order with the canvas groups and masks above it, when the hierarchy,
    /// an activity, an enabled flag, the components or a canvas's sorting order changed since the last list; a
    /// change made this frame is seen by this frame's pointer and drawing.
    /// </summary>
    private void Build()
    {
        if (builtVersion == run.World.hierarchyVersion && SameOrders())
        {
            return;
        }

        builtVersion = run.World.hierarchyVersion;
        entries.Clear();
        entryGroups.Clear();
        entryMasks.Clear();
        sortedCanvases.Clear();
        foreach (var c in canvases)
        {
            if (!c.isActiveAndEnabled || c.isDestroyed || !c.isRootCanvas)
            {
                continue;
            }

            int at = sortedCanvases.Count;
            while (at > 0 && sortedCanvases[at - 1].sortingOrder > c.sortingOrder)
            {
                at--;
            }

            sortedCanvases.Insert(at, c);
        }

        builtOrders.Clear();
        foreach (var c in sortedCanvases)
        {
            builtOrders.Add(c.sortingOrder);
            Visit(c.gameObject, c);
        }
    }

    /// <summary>Whether the listed canvases keep the sorting orders they were listed by (a plain field, so asked each time).</summary>
    private bool SameOrders()
    {
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            if (sortedCanvases[i].sortingOrder != builtOrders[i])
            {
                return false;
            }
        }

        return true;
    }

    private void Visit(GameObject go, Canvas canvas)
    {
        if (!go.activeInHierarchy || go.isDestroyed)
        {
            return;
        }

        var comps = go.components;
        bool hasMask = false;
        int groupsBefore = groupPath.Count;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.isActiveAndEnabled:
                    groupPath.Add(g);
                    break;
                case RectMask m when m.isActiveAndEnabled:
                    hasMask = true;
                    break;
            }
        }

        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiElement e && e.isActiveAndEnabled)
            {
                entries.Add(new Entry { element = e, canvas = canvas, groupsStart = entryGroups.Count, groupsCount = groupPath.Count, masksStart = entryMasks.Count, masksCount = maskPath.Count });
                entryGroups.AddRange(groupPath);
                entryMasks.AddRange(maskPath);
            }
        }

        // a mask clips what is below it, not its own graphic
        if (hasMask)
        {
            maskPath.Add(go);
        }

        var kids = go.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            Visit(kids[i].gameObject, canvas);
        }

        if (hasMask)
        {
            maskPath.RemoveAt(maskPath.Count - 1);
        }

        groupPath.RemoveRange(groupsBefore, groupPath.Count - groupsBefore);
    }

    /// <summary>The nearest live component of a kind on the object or above it.</summary>
    private static T? Up<T>(UiElement? from)
        where T : class
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T found && comps[i].isActiveAndEnabled)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static bool Alive(Component? c) => c is not null && c.isActiveAndEnabled;

    /// <summary>The frame's pointer handling, called by the run between physics and updates.</summary>
    private void Process()
    {
        try
        {
            Handle();
        }
        catch (Exception e)
        {
            run.Log.LogError($"{e.GetType().Name} in the UI: {e.Message}");
        }
    }

    private void Handle()
    {
        var input = run.Input;
        var pos = input.pointerPosition;
        var delta = pos - lastPosition;
        lastPosition = pos;

        Build();
        var hit = Hit(pos);
        hoveredElement = hit;
        pointerOverUI = hit is not null;
        var under = Up<Selectable>(hit);

        if (!Alive(pressed))
        {
            pressed = null;
        }

        if (dragging is Component dc && !Alive(dc))
        {
            dragging = null;
        }

        if (!ReferenceEquals(under, hovered))
        {
            if (hovered is not null)
            {
                hovered.isHovered = false;
                hovered.OnPointerExit();
            }

            hovered = under;
            if (under is not null)
            {
                under.isHovered = true;
                under.OnPointerEnter();
            }
        }

        if (input.pointerDown)
        {
            pressPosition = pos;
            pressStartedOverUI = hit is not null;
            var info = new UiPointer(pos, Vector2.Zero, pos);
            pressed = under is not null && under.IsInteractable() ? under : null;
            if (pressed is not null)
            {
                pressed.isPressed = true;
                pressed.OnPointerDown(info);
            }

            dragCandidate = Up<IDragTarget>(hit);
            if (dragCandidate is Selectable s && !s.IsInteractable())
            {
                dragCandidate = null;
            }

            if (dragCandidate is not null && ReferenceEquals(dragCandidate, pressed))
            {
                // a slider or scrollbar follows the pointer from the press on
                dragging = dragCandidate;
                dragging.BeginDrag(info);
            }
        }
        else if (input.pointerHeldNow)
        {
            var info = new UiPointer(pos, delta, pressPosition);
            if (dragging is not null)
            {
                if (delta != Vector2.Zero)
                {
                    dragging.Drag(info);
                }
            }
            else if (dragCandidate is not null && Vector2.Distance(pos, pressPosition) > dragThreshold)
            {
                // the press became a scroll: the button under it will not be clicked
                if (pressed is not null)
                {
                    pressed.isPressed = false;
                    pressed.OnPointerUp(info);
                    pressed = null;
                }

                dragging = dragCandidate;
                dragging.BeginDrag(info);
                dragging.Drag(new UiPointer(pos, pos - pressPosition, pressPosition));
            }
        }

        if (input.pointerUp)
        {
            var info = new UiPointer(pos, delta, pressPosition);
            dragging?.EndDrag(info);
            dragging = null;
            dragCandidate = null;
            var was = pressed;
            pressed = null;
            if (was is not null)
            {
                was.isPressed = false;
                was.OnPointerUp(info);
                if (ReferenceEquals(was, under) && was.IsInteractable())
                {
                    was.OnClick(info);
                }
            }

            pressStartedOverUI = false;
        }

        if (input.scrollDelta != 0f && Up<IScrollTarget>(hit) is { } wheel)
        {
            wheel.Scroll(input.scrollDelta);
        }
    }
}
