using System.Numerics;

namespace SumTower.Engine;

/// <summary>One live particle, as the host draws it: a shape of the effect's style at a position, size and colour.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public float size;
    public float rotation;
    public float angularVelocity;
    public Color color;

    /// <summary>A fixed random number 0..1 per particle, for the host's variety (hue jitter, shape pick).</summary>
    public float seed;

    public readonly float normalizedAge => lifetime <= 0f ? 1f : age / lifetime;
}
