namespace SumTower.Game;

/// <summary>
/// The star rating of a won level: one star per life the hero kept (three lives, three stars; a win always earns
/// at least one), and the best rating of each level kept in the save, so a weaker replay never takes stars away.
/// </summary>
public static class LevelStars
{
    public static int ForLives(int lives) => Math.Clamp(lives, 1, ProgressKeys.MaxStars);

    /// <summary>The best rating stored for the level (0: not rated yet, or a scene that is no level).</summary>
    public static int Best(string levelScene) => ProgressKeys.Stars(levelScene) is { } key ? ProgressKeys.GetInt(key) : 0;

    /// <summary>Keeps <paramref name="stars"/> if it beats the level's best; returns the best after it.</summary>
    public static int Record(string levelScene, int stars)
    {
        if (ProgressKeys.Stars(levelScene) is not { } key)
        {
            return 0;
        }

        int best = ProgressKeys.GetInt(key);
        if (stars > best)
        {
            best = Math.Clamp(stars, 0, ProgressKeys.MaxStars);
            ProgressKeys.SetInt(key, best);
        }

        return best;
    }
}
