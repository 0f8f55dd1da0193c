using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Bobs a pickup's picture up and down while its collider stays put, so it reads as something to grab.</summary>
public sealed class PickupBob : Component
{
    public Transform? art;
    public float amplitude = 0.12f;
    public float period = 1.2f;

    protected override void Update()
    {
        if (art is null)
        {
            return;
        }

        // the phase follows the position, so neighbours do not bob in step
        float phase = transform.position.X * 0.7f;
        float y = amplitude * MathF.Sin((Time.time * MathF.Tau / period) + phase);
        art.localPosition = new Vector3(0f, y, 0f);
    }
}
