using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The platforms of a run-and-jump field as the scene components see them: the pools' copies and the fixed pieces
/// the scene starts on, measured by their colliders (a platform's origin need not be its centre).
/// </summary>
public sealed class RunPlatforms
{
    public PlatformManager[] pools = [];

    /// <summary>Pieces placed by the scene itself, outside every pool.</summary>
    public List<GameObject> fixedPieces = [];

    /// <summary>Left and right ends and top of an active platform; false when it is asleep or has no box.</summary>
    public static bool TrySpan(GameObject platform, out float left, out float right, out float top)
    {
        left = right = top = 0f;
        if (!platform.activeInHierarchy || platform.GetComponent<BoxCollider2D>() is not { } box)
        {
            return false;
        }

        var b = box.bounds;
        left = b.min.X;
        right = b.max.X;
        top = b.max.Y;
        return true;
    }

    /// <summary>
    /// The active platform whose left end is the first at or after <paramref name="x"/> less a little slack (a
    /// runner that fell against a platform's side belongs on that one); failing that, the one reaching furthest right.
    /// </summary>
    public GameObject? NearestAhead(float x, float slack = 1.5f)
    {
        GameObject? best = null;
        float bestLeft = float.MaxValue;
        GameObject? furthest = null;
        float furthestRight = float.MinValue;
        for (int i = 0, n = Count; i < n; i++)
        {
            var platform = At(i);
            if (!TrySpan(platform, out float left, out float right, out _))
            {
                continue;
            }

            if (left >= x - slack && left < bestLeft)
            {
                best = platform;
                bestLeft = left;
            }

            if (right > furthestRight)
            {
                furthest = platform;
                furthestRight = right;
            }
        }

        return best ?? furthest;
    }

    /// <summary>The active platform whose left end is furthest right: the latest one laid ahead.</summary>
    public GameObject? Newest()
    {
        GameObject? best = null;
        float bestLeft = float.MinValue;
        for (int i = 0, n = Count; i < n; i++)
        {
            var platform = At(i);
            if (TrySpan(platform, out float left, out _, out _) && left > bestLeft)
            {
                best = platform;
                bestLeft = left;
            }
        }

        return best;
    }

    /// <summary>Every platform there is, awake or not: the fixed pieces, then each pool's copies.</summary>
    public int Count
    {
        get
        {
            int n = fixedPieces.Count;
            foreach (var pool in pools)
            {
                n += pool.Held.Count;
            }

            return n;
        }
    }

    public GameObject At(int index)
    {
        if (index < fixedPieces.Count)
        {
            return fixedPieces[index];
        }

        index -= fixedPieces.Count;
        foreach (var pool in pools)
        {
            var held = pool.Held;
            if (index < held.Count)
            {
                return held[index];
            }

            index -= held.Count;
        }

        throw new ArgumentOutOfRangeException(nameof(index));
    }
}
