using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A trigger past the tower: a monster that gets by walks into it and goes back to its spawner, to come again.
/// The start line makes it start clean on its next run.
/// </summary>
public sealed class MonsterCleaner : Component
{
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.GetComponent<Enemy>() is { } enemy)
        {
            enemy.TakeBackMark();
            enemy.gameObject.SetActive(false);
        }
    }
}
