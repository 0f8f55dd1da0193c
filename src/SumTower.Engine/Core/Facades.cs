namespace SumTower.Engine;

/// <summary>Static view of the current run's debug log.</summary>
public static class Debug
{
    public static void Log(string line) => ProgramRun.Current.Log.Log(line);

    public static void Log(object? value) => ProgramRun.Current.Log.Log(value?.ToString() ?? "Null");

    public static void LogWarning(string line) => ProgramRun.Current.Log.LogWarning(line);

    public static void LogError(string line) => ProgramRun.Current.Log.LogError(line);
}

/// <summary>Static view of the current run's progress store.</summary>
public static class Prefs
{
    private static ProgressStore S => ProgramRun.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static void SetFloat(string key, float value) => S.SetFloat(key, value);

    public static void SetString(string key, string value) => S.SetString(key, value);

    public static bool HasKey(string key) => S.HasKey(key);

    public static void DeleteKey(string key) => S.DeleteKey(key);
}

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

/// <summary>Static view of the screen size the active scene was laid out for.</summary>
public static class Screen
{
    public static int width => ProgramRun.Current.Screen.width;

    public static int height => ProgramRun.Current.Screen.height;
}
