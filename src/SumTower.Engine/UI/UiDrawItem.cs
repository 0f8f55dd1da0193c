using System.Numerics;

namespace SumTower.Engine;

/// <summary>One UI graphic ready to draw: where on the screen, in what colour, clipped to what.</summary>
public readonly record struct UiDrawItem(
    UiElement element,
    Canvas canvas,
    Rect screenRect,
    Vector2 screenPivot,
    float rotation,
    float pixelScale,
    Color color,
    bool clipped,
    Rect screenClip);
