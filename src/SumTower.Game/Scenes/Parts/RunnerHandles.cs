using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The runner hero and the parts the run field's HUD and components talk to.</summary>
public sealed record RunnerHandles(HeroHandles Hero, PlayerMovement Movement, FallRespawn Fall, ParticleEffect Streaks, GameObject Lines);
