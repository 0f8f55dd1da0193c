using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The raid's timed fireball spawner. So far only its gate; the spawning joins this class.</summary>
public partial class EndlessSpawner : Component
{
    /// <summary>Timed fireballs are blocked while set; the hero running through a "TimeSpawn" trigger opens them.</summary>
    [ClassState]
    public static bool timeSpawn;
}
