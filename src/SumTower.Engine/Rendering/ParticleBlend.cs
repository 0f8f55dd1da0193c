namespace SumTower.Engine;

/// <summary>How the host lays a particle (or a ribbon's halo) over what is behind it.</summary>
public enum ParticleBlend
{
    /// <summary>Painted over, by its alpha: smoke, juice, confetti.</summary>
    Normal,

    /// <summary>Adds its light: sparks, fire, glows.</summary>
    Additive,
}
