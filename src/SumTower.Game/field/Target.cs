using System.Globalization;
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Fits the battle field to the screen's shape once, at start: from the width-to-height ratio it picks how far to
/// the hero's right the field reaches, then places itself, the tower (just left of the hero) and the field's markers
/// around the hero, so wider screens push the spawn and gold markers further out.
/// </summary>
public sealed class Target : Component
{
    /// <summary>Ratio thresholds, widest first, with the span and the gold offset each one picks.</summary>
    private static readonly (float ratio, float distance, float gold)[] Spans =
    [
        (2.22222f, 10.8f, 3f),
        (2.16355f, 10.5f, 3f),
        (2.11111f, 10.19f, 3f),
        (2.05555f, 9.85f, 3f),
        (2.0f, 9.55f, 3f),
        (1.77777f, 8.2f, 3f),
        (1.6f, 7.17f, 3f),
        (1.522849f, 6.7f, 3.2f),
        (1.43165f, 6.18f, 3.5f),
        (1.33333f, 5.6f, 5f),
    ];

    /// <summary>The hero, found by the tag "Player" at start.</summary>
    public Transform? target;

    /// <summary>The tower, found by the tag "Tower" at start.</summary>
    public Transform? tower;

    public Transform? Gold;
    public Transform? GoldMagnet;
    public Transform? generatorPoint;
    public Transform? spawnPoint;
    public Transform? destroyGold;

    /// <summary>Screen width over height.</summary>
    public float aspectRatio;

    /// <summary>Horizontal span chosen from the ratio.</summary>
    public float distance;

    /// <summary>Gold marker offset chosen from the ratio.</summary>
    public float distanceGold;

    /// <summary>Gap between the hero and the tower.</summary>
    public float distanceLeft = 0.2f;

    /// <summary>The span and gold offset a ratio picks: the first threshold it reaches, or nothing below 4:3.</summary>
    public static bool TryPickSpan(float ratio, out float span, out float gold)
    {
        foreach (var row in Spans)
        {
            if (ratio >= row.ratio)
            {
                span = row.distance;
                gold = row.gold;
                return true;
            }
        }

        span = 0f;
        gold = 0f;
        return false;
    }

    protected override void Start()
    {
        target = GameObject.FindWithTag("Player")?.transform;
        tower = GameObject.FindWithTag("Tower")?.transform;
        aspectRatio = (float)Screen.width / Screen.height;
        if (TryPickSpan(aspectRatio, out float span, out float gold))
        {
            distance = span;
            distanceGold = gold;
        }

        if (target is null)
        {
            Debug.LogError("Target found no object tagged \"Player\" to lay the field out around.");
            return;
        }

        LogTower();
        var own = transform.position;
        var t = new Vector3(target.position.X + distance, own.Y, own.Z);
        transform.position = t;

        if (tower is not null)
        {
            tower.position = new Vector3(t.X - distance - distanceLeft, t.Y - 5.2f, t.Z + 20f);
        }

        LogTower();

        // markers a scene does not use are simply left out; the others are still placed
        var goldAt = new Vector3(t.X + distanceGold, t.Y - 5.2f, t.Z + 10f);
        Place(Gold, goldAt);
        Place(GoldMagnet, goldAt);
        Place(generatorPoint, new Vector3(t.X + distance + 1f, t.Y, t.Z));
        Place(spawnPoint, new Vector3(t.X + distance + (distance / 1.5f), t.Y - 7f, t.Z + 15f));
        Place(destroyGold, new Vector3(t.X - distance - 3.5f, t.Y, t.Z));
    }

    private void LogTower()
    {
        if (tower is not null)
        {
            Debug.Log(tower.position.ToString(null, CultureInfo.InvariantCulture) + "tower.transform.position");
        }
    }

    private static void Place(Transform? marker, Vector3 at)
    {
        if (marker is not null)
        {
            marker.position = at;
        }
    }
}
