using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// How one particle burst looks: what the scene's effects, and every layer of an explosion, differ in. The last
/// four shorten lifetimes and sizes at random by up to those fractions and spin each particle within the range.
/// </summary>
public readonly record struct BurstLook(
    ParticleStyle Style, int Count, float Duration, float Lifetime, float SpeedMin, float SpeedMax,
    float StartSize, float EndSize, Color Start, Color End, int Order,
    float Direction = 90f, float Spread = 360f, float Gravity = 0f, float Damping = 0f,
    float LifetimeVariation = 0f, float SizeVariation = 0f, float SpinMin = 0f, float SpinMax = 0f);
