namespace SumTower.Game;

/// <summary>Where the game reaches the game-services platform: the services of the installed <see cref="GamePlatform"/>.</summary>
public static class GameServices
{
    /// <summary>A completion callback that ignores the outcome, shared so that reports allocate no new delegate.</summary>
    public static readonly Action<bool> Ignore = static _ => { };

    /// <summary>The platform in use; a run started without one has the logging stand-in.</summary>
    public static IGameServices Current
    {
        get => GamePlatform.Current.Services;
        set => GamePlatform.Install(GamePlatform.Current with { Services = value });
    }
}
