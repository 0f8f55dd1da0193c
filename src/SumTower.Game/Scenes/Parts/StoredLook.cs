namespace SumTower.Game;

/// <summary>
/// What a stored selection dresses a scene in, for every part that wears one (hero, tower, explosion, trail): the
/// selected look where it is drawn, look 0 for a selection with no look drawn yet.
/// </summary>
public static class StoredLook
{
    public static int Index(string key, int lookCount)
    {
        int stored = ProgressKeys.GetInt(key);
        return stored >= 0 && stored < lookCount ? stored : 0;
    }
}
