using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Holds the level's monster traffic to its field size. The monster pools share one list that the pool starting
/// last owns, so on its first frame the budget stocks that list with copies of the level's kinds in turn, up to the
/// field size: every kind of the level shows from the start and steady play only reuses copies. Then it keeps the
/// generator quiet while the field is full; the generator resumes with its old timing once a monster is gone.
/// </summary>
public sealed class MonsterBudget : Component
{
    public MonsterGenerator? generator;

    /// <summary>The level's monster pools, one per kind.</summary>
    public MonsterManager[] pools = [];

    /// <summary>Monsters on the field at once, at most.</summary>
    public int maxMonsters = 7;

    public int Active { get; private set; }

    private bool stocked;

    protected override void Update()
    {
        if (!stocked)
        {
            stocked = true;
            Stock();
        }

        int active = 0;
        var list = MonsterManager.monsters;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].activeInHierarchy)
            {
                active++;
            }
        }

        Active = active;
        if (generator is not null)
        {
            generator.enabled = active < maxMonsters;
        }
    }

    private void Stock()
    {
        var list = MonsterManager.monsters;
        for (int i = list.Count; i < maxMonsters && pools.Length > 0; i++)
        {
            var pool = pools[i % pools.Length];
            if (pool.monster is null)
            {
                continue;
            }

            var copy = Instantiate(pool.monster, pool.poolsMonster);
            copy.SetActive(false);
            list.Add(copy);
        }
    }
}
