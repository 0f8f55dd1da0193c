using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What the scenery part built: the root holding every piece, the theme it wears (after any fallback), and the
/// looping layers back to front, each with its tiles' <see cref="MoveBackground"/>.
/// </summary>
public sealed record SceneryHandles(GameObject Root, string Theme, IReadOnlyList<ParallaxLayer> Layers);
