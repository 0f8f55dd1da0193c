using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps a field marker a margin beyond one side of the camera's view (the generation point ahead of the right edge,
/// the cleaning marker behind the left one), so every window shape generates and cleans out of sight.
/// </summary>
public sealed class ViewEdgeMarker : Component
{
    public Camera? view;

    /// <summary>+1 for the right edge, -1 for the left.</summary>
    public float side = 1f;

    /// <summary>World units beyond the edge.</summary>
    public float margin;

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (view is null)
        {
            return;
        }

        float halfWidth = view.orthographicSize * view.aspect;
        var p = transform.position;
        transform.position = new Vector3(view.transform.position.X + (side * (halfWidth + margin)), p.Y, p.Z);
    }
}
