using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Sends a pooled object back to its pool once it has passed a marker at the edge of the field. The marker is a
/// scene object found by name at start; without it the object is never cleaned.
/// </summary>
public abstract class MarkerCleaner : Component
{
    /// <summary>The name of the marker object.</summary>
    protected abstract string MarkerName { get; }

    /// <summary>Whether the object at <paramref name="own"/> has passed the marker at <paramref name="marker"/>.</summary>
    protected abstract bool HasPassed(System.Numerics.Vector3 own, System.Numerics.Vector3 marker);

    protected abstract GameObject? Marker { get; set; }

    protected override void Start() => Marker = GameObject.Find(MarkerName) ?? Marker;

    protected override void Update()
    {
        var marker = Marker;
        if (marker is not null && HasPassed(transform.position, marker.transform.position))
        {
            gameObject.SetActive(false);
        }
    }
}
