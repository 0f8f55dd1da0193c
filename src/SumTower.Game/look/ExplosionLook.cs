namespace SumTower.Game;

/// <summary>
/// One death explosion: up to five particle layers, each optional, and the sound it goes off with. The first layer
/// present carries the explosion (and removes it once every layer has run out); the others ride on children named
/// after their layer, in the order below.
/// </summary>
public sealed record ExplosionLook(
    BurstLook? Flash = null, BurstLook? Sparks = null, BurstLook? Smoke = null, BurstLook? Shards = null, BurstLook? Ring = null,
    string Sound = "kill")
{
    /// <summary>The layers present, in drawing-build order, with the name each child gets.</summary>
    public IEnumerable<(string Name, BurstLook Look)> Layers()
    {
        if (Flash is { } flash)
        {
            yield return ("Flash", flash);
        }

        if (Sparks is { } sparks)
        {
            yield return ("Sparks", sparks);
        }

        if (Smoke is { } smoke)
        {
            yield return ("Smoke", smoke);
        }

        if (Shards is { } shards)
        {
            yield return ("Shards", shards);
        }

        if (Ring is { } ring)
        {
            yield return ("Ring", ring);
        }
    }
}
