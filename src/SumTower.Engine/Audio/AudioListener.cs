namespace SumTower.Engine;

/// <summary>Static global pause of all sources, as the game's pause control sets it.</summary>
public static class AudioListener
{
    public static bool pause
    {
        get => ProgramRun.Current.Audio.paused;
        set => ProgramRun.Current.Audio.paused = value;
    }
}
