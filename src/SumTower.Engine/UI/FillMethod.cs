namespace SumTower.Engine;

/// <summary>How an <see cref="Image"/> shows a <see cref="Image.fillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>Revealed from the left (or the right with origin 1).</summary>
    Horizontal,

    /// <summary>Revealed from the bottom (or the top with origin 1).</summary>
    Vertical,

    /// <summary>A pie sweep around the centre, from the top (origin 0), right (1), bottom (2) or left (3).</summary>
    Radial360,
}
