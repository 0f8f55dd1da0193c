using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Lays run-and-jump platforms ahead of the runner at the generator's own height.</summary>
public sealed class PlatformGenerator : DistanceGenerator
{
    public PlatformManager[] platformsM = [];
    public int platformSelector;
    public float[] platformsWidth = [];

    /// <summary>Measure the templates by their sprites instead of their box colliders.</summary>
    public bool changeCollider;

    protected override int PoolCount => platformsM.Length;

    protected override float[] Widths
    {
        get => platformsWidth;
        set => platformsWidth = value;
    }

    protected override int Selector
    {
        get => platformSelector;
        set => platformSelector = value;
    }

    protected override float MeasureTemplate(int pool)
    {
        var template = platformsM[pool].platform!;
        return changeCollider ? SpriteWidth(template) : ColliderWidth(template);
    }

    protected override GameObject TakeFrom(int pool) => platformsM[pool].GetPlatform();
}
