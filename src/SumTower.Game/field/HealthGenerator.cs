using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Drops health bonuses ahead of the runner, wandering up and down inside a height band.</summary>
public sealed class HealthGenerator : DistanceGenerator
{
    public HealthManager[] healthM = [];
    public int healthSelector;
    public float[] healthsWidth = [];

    /// <summary>Lowest allowed height: the generator's own height at start.</summary>
    public float minHeight;

    public Transform? maxHeightPoint;

    /// <summary>Highest allowed height: the marker's height at start.</summary>
    public float maxHeight;

    public float maxHeightChange;

    /// <summary>The height chosen for the latest drop.</summary>
    public float heightChange;

    protected override int PoolCount => healthM.Length;

    protected override float[] Widths
    {
        get => healthsWidth;
        set => healthsWidth = value;
    }

    protected override int Selector
    {
        get => healthSelector;
        set => healthSelector = value;
    }

    protected override void Start()
    {
        base.Start();
        minHeight = transform.position.Y;
        maxHeight = maxHeightPoint!.position.Y;
    }

    protected override float MeasureTemplate(int pool) => ColliderWidth(healthM[pool].health!);

    protected override GameObject TakeFrom(int pool) => healthM[pool].GetHealth();

    protected override float NextHeight(float y)
    {
        heightChange = y + GameRandom.Range(maxHeightChange, -maxHeightChange);
        if (heightChange > maxHeight)
        {
            heightChange = maxHeight;
        }
        else if (heightChange < minHeight)
        {
            heightChange = minHeight;
        }

        return heightChange;
    }
}
