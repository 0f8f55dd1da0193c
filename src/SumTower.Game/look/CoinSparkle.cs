using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A coin that vanishes in view was collected: it leaves a burst of gold sparks where it was. The sparks come from
/// one effect the scene keeps for every coin, moved to the coin and asked for a burst, so collecting makes nothing.
/// A coin switched off outside the view (cleaned, or still in its pool) leaves nothing.
/// </summary>
public sealed class CoinSparkle : Component
{
    public const string EffectName = "CoinSparkle";

    public int sparks = 14;

    public ParticleEffect? burst;

    private bool flying;

    protected override void Start() => burst ??= GameObject.Find(EffectName)?.GetComponent<ParticleEffect>();

    protected override void OnEnable() => flying = false;

    // a copy switched off straight after it is made never ran a frame, so it does not sparkle
    protected override void Update() => flying = true;

    protected override void OnDisable()
    {
        if (!flying || burst is null || burst.gameObject.isDestroyed || !InView())
        {
            return;
        }

        flying = false;
        burst.transform.position = transform.position;
        burst.Emit(sparks);
    }

    private bool InView()
    {
        var cam = Camera.main;
        if (cam is null)
        {
            return false;
        }

        var p = transform.position;
        var c = cam.transform.position;
        float halfHeight = cam.orthographicSize;
        float halfWidth = halfHeight * cam.aspect;
        return MathF.Abs(p.X - c.X) <= halfWidth && MathF.Abs(p.Y - c.Y) <= halfHeight;
    }
}
