namespace SumTower.Engine;

/// <summary>How a UI picture fills its rectangle when the two shapes differ.</summary>
public enum ImageFit
{
    /// <summary>The art takes the rectangle's shape (right for panels and bars drawn to be stretched).</summary>
    Stretch,

    /// <summary>The whole art, at its own proportions, as large as fits, centred; the rest of the rectangle stays empty.</summary>
    Contain,

    /// <summary>The art at its own proportions covers the whole rectangle, centred; what overhangs is cut off.</summary>
    Cover,
}
