namespace SumTower.Engine;

/// <summary>Static view of the screen size the active scene was laid out for.</summary>
public static class Screen
{
    public static int width => ProgramRun.Current.Screen.width;

    public static int height => ProgramRun.Current.Screen.height;

    /// <summary>Whether the window has the focus now.</summary>
    public static bool focused => ProgramRun.Current.Screen.focused;
}
