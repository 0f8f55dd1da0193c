using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// One tile of a looping background strip. It stays where its start says; once the camera has left it two lengths
/// behind it leaps ahead past its siblings (three tiles keep a view no wider than one tile covered), and once the
/// camera is a length behind it, it steps back one length. Positions are its own local ones and the camera object's,
/// so a tile on a parallax layer measures against the view's place on that layer.
/// </summary>
public sealed class MoveBackground : Component
{
    public float startPos;

    /// <summary>Width of the tile's sprite in world units, read at start.</summary>
    public float length;

    /// <summary>The object whose x the tile follows: the camera, or the view's probe on a parallax layer.</summary>
    public GameObject? camera;

    /// <summary>Fixed shift of the tile from its start.</summary>
    public float rightDistance;

    /// <summary>Added to the leap ahead: a small negative value overlaps the tiles so no seam opens between them.</summary>
    public float leftDistance;

    protected override void Start()
    {
        startPos = transform.localPosition.X;
        length = GetComponent<SpriteRenderer>()?.bounds.size.X ?? 0f;
    }

    protected override void Update()
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(startPos + rightDistance, p.Y, p.Z);
        if (camera is null)
        {
            return;
        }

        float c = camera.transform.localPosition.X;
        if (c > startPos + (2f * length))
        {
            startPos += (3f * length) + leftDistance;
        }
        else if (c < startPos - length)
        {
            startPos -= length;
        }
    }
}
