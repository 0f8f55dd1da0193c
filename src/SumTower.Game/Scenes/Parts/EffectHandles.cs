using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The effect templates the store has selected: the explosion by "Explosion", the blade trail by "Blade".</summary>
public sealed record EffectHandles(Prefab Explosion, Prefab Trail);
