using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps a UI element over a point of the world (the numbers on the tower's plates), through the main camera, and
/// shows it only while that point's object is in the world: a plate's number goes when the fallen tower takes the
/// plate with it.
/// </summary>
public sealed class UiFollowWorld : Component
{
    public Transform? target;
    public Vector2 screenOffset;

    private RectTransform? rect;
    private Canvas? canvas;
    private UiElement? element;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>();
        element = GetComponent<UiElement>();
        if (rect is not null)
        {
            // positions are screen points over the canvas scale, so the rectangle hangs from the bottom-left corner
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.Zero;
        }

        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (element is not null && target is not null)
        {
            element.enabled = target.gameObject is { isDestroyed: false, activeInHierarchy: true };
        }

        var cam = Camera.main;
        if (rect is null || canvas is null || target is null || cam is null)
        {
            return;
        }

        var s = cam.WorldToScreenPoint(target.position);
        float k = canvas.scaleFactor <= 0f ? 1f : canvas.scaleFactor;
        rect.anchoredPosition = (new Vector2(s.X, s.Y) / k) + screenOffset;
    }
}
