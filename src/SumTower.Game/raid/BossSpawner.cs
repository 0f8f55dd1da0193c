using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The raid's fireball thrower for the fourth boss. So far only its request flag; the throwing joins this class.</summary>
public partial class BossSpawner : Component
{
    /// <summary>One fireball is requested while set.</summary>
    [ClassState]
    public static bool spawnFire;
}
