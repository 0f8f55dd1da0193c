namespace SumTower.Game;

/// <summary>The settings the game may change on its host: the window, vertical sync, the two volumes, and quitting.</summary>
public interface IHostControls
{
    WindowMode WindowMode { get; set; }

    bool VSync { get; set; }

    /// <summary>0 (silent) to 1.</summary>
    float MusicVolume { get; set; }

    /// <summary>0 (silent) to 1.</summary>
    float EffectsVolume { get; set; }

    /// <summary>Ends the program after the current frame (progress is saved on the way out).</summary>
    void Quit();
}
