namespace SumTower.Engine;

/// <summary>The window's size as the scene sees it: taken when the scene loads, so layout adapts once.</summary>
public sealed class ScreenState
{
    internal ScreenState(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
        width0 = width;
        height0 = height;
    }

    private int width0;
    private int height0;

    /// <summary>Current window size in pixels (the host updates it on resize).</summary>
    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Size the active scene was laid out for.</summary>
    public int width => width0;

    public int height => height0;

    public float aspect => height0 == 0 ? 1f : (float)width0 / height0;

    /// <summary>Whether the window has the keyboard focus (the host reports it; a run without a window always has it).</summary>
    public bool focused { get; private set; } = true;

    /// <summary>Host side: the window gained or lost the focus.</summary>
    public void SetFocused(bool hasFocus) => focused = hasFocus;

    public void SetWindowSize(int w, int h)
    {
        WindowWidth = Math.Max(1, w);
        WindowHeight = Math.Max(1, h);
    }

    /// <summary>Changes the laid-out size at once (tests and the first scene).</summary>
    public void SetSize(int w, int h)
    {
        SetWindowSize(w, h);
        OnSceneLoad();
    }

    internal void OnSceneLoad()
    {
        width0 = WindowWidth;
        height0 = WindowHeight;
    }
}
