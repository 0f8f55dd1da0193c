using System.Numerics;

namespace SumTower.Desktop.Art;

/// <summary>
/// The shape of a kind of cloud: its puffs (offset and radius in units of the cloud's scale), how softly they merge,
/// where its flat bottom lies, the box its colour gradient spans, how far its tinted underside shows below it, and
/// how soft its edge is.
/// </summary>
/// <param name="Smooth">puffs merge over this many pixels (times the scale); 0 keeps the round notches between them</param>
/// <param name="Box">left, up, right and down from the cloud's centre, in units of its scale</param>
internal sealed record CloudLook(Vector3[] Puffs, float Smooth, float FlatBottom, Vector4 Box, float Drop, float Softness);
