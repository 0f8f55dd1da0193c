using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The raid's boss generator. So far only its gate; the spawning joins this class.</summary>
public partial class BossGenerator : Component
{
    /// <summary>Boss generation is blocked while set; the hero running through a "TimeBoss" trigger opens it.</summary>
    [ClassState]
    public static bool timeBoss;
}
