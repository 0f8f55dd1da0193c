namespace SumTower.Engine;

/// <summary>
/// The animations each skeleton has and how long they last, registered by the game's content once at start-up
/// ("hero": idle 1 s, attack 0.4 s, die 0.8 s …). The skeletal art itself is the host's; the engine only keeps time.
/// </summary>
public static class SkeletonData
{
    private static readonly Dictionary<string, Dictionary<string, float>> Skeletons = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Adds or replaces a skeleton's animations.</summary>
    public static void Register(string key, params (string name, float seconds)[] animations)
    {
        var table = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (name, seconds) in animations)
        {
            table[name] = MathF.Max(0f, seconds);
        }

        lock (Gate)
        {
            Skeletons[key] = table;
        }
    }

    public static bool IsRegistered(string key)
    {
        lock (Gate)
        {
            return Skeletons.ContainsKey(key);
        }
    }

    /// <summary>The length of an animation of a registered skeleton.</summary>
    public static bool TryGetDuration(string? key, string name, out float seconds)
    {
        seconds = 0f;
        if (key is null)
        {
            return false;
        }

        lock (Gate)
        {
            return Skeletons.TryGetValue(key, out var table) && table.TryGetValue(name, out seconds);
        }
    }

    /// <summary>The names of a skeleton's animations, in no particular order.</summary>
    public static IReadOnlyCollection<string> AnimationNames(string key)
    {
        lock (Gate)
        {
            return Skeletons.TryGetValue(key, out var table) ? [.. table.Keys] : [];
        }
    }
}
