using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Places the battle camera so the hero stands a fixed distance from the left edge whatever the window's shape:
/// wider windows then show more of the field to the right, where the monsters come from.
/// </summary>
public sealed class BattleCameraAnchor : Component
{
    /// <summary>World units between the left edge of the view and the hero.</summary>
    public float leftMargin = 2.4f;

    public Transform? hero;

    protected override void Start()
    {
        var cam = GetComponent<Camera>();
        if (cam is null || hero is null)
        {
            return;
        }

        float halfWidth = cam.orthographicSize * cam.aspect;
        var p = transform.position;
        transform.position = new Vector3(hero.position.X + halfWidth - leftMargin, p.Y, p.Z);
    }
}
