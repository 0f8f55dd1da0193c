using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Now and then puts a speed power-up on the latest platform laid ahead, out of sight. It waits for a wide one and
/// sits at walking height near its left end: the runner takes it on the ground with most of the platform still
/// ahead, never in the air, where the sudden speed would carry a planned jump past its landing. Power-ups are made
/// and destroyed rather than pooled: one taken destroys itself, and one left behind is destroyed here once it
/// passes the cleaning marker.
/// </summary>
public sealed class SpeedUpSpawner : Component
{
    public Prefab? powerUp;

    /// <summary>The point ahead of the view where the field is laid (the platforms' generation point).</summary>
    public Transform? aheadPoint;

    /// <summary>Behind the view: a power-up left of it is gone for good.</summary>
    public Transform? destroyPoint;

    public RunPlatforms platforms = new();

    /// <summary>World units of field between two power-ups (a dash itself covers 160 of them).</summary>
    public float spacingMin = 300f;
    public float spacingMax = 450f;

    /// <summary>Where the first one may appear.</summary>
    public float firstAt = 60f;

    /// <summary>Height band of a power-up's centre above the platform's top: within the walking runner's reach.</summary>
    public float heightMin = 0.95f;
    public float heightMax = 1.3f;

    /// <summary>Only platforms at least this wide carry one.</summary>
    public float minPlatformWidth = 7f;

    /// <summary>How far in from the platform's left end it sits.</summary>
    public float inset = 1.2f;

    /// <summary>The x at which the next power-up is due.</summary>
    public float nextAt;

    private readonly List<GameObject> live = new(4);

    public IReadOnlyList<GameObject> Live => live;

    protected override void Start() => nextAt = firstAt;

    protected override void Update()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            if (p.isDestroyed)
            {
                live.RemoveAt(i);
            }
            else if (destroyPoint is not null && p.transform.position.X < destroyPoint.position.X)
            {
                Destroy(p);
                live.RemoveAt(i);
            }
        }

        if (powerUp is null || aheadPoint is null || aheadPoint.position.X < nextAt)
        {
            return;
        }

        // a narrow one is passed over: the next platform laid is looked at in its turn
        var platform = platforms.Newest();
        if (platform is null || !RunPlatforms.TrySpan(platform, out float left, out float right, out float top)
            || right - left < minPlatformWidth - 0.01f || left < aheadPoint.position.X - 0.01f)
        {
            return;
        }

        var at = new Vector3(left + inset, top + GameRandom.Range(heightMin, heightMax), 0f);
        live.Add(Instantiate(powerUp, at));
        nextAt = at.X + GameRandom.Range(spacingMin, spacingMax);
    }
}
