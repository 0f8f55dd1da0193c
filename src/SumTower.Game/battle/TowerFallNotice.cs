using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Tells the player once that the tower has fallen: wakes its message (a hint that shows a while, then fades) on the
/// frame the tower goes, so the missing plates and numbers do not go unexplained.
/// </summary>
public sealed class TowerFallNotice : Component
{
    public Tower? tower;

    /// <summary>The message, asleep until the fall.</summary>
    public GameObject? message;

    private bool told;

    /// <summary>The tower has fallen (a destroyed or switched-off tower counts).</summary>
    public bool Fallen => tower is not null && (tower.isDestroyed || !tower.oneIf || !tower.gameObject.activeInHierarchy);

    protected override void Update()
    {
        if (told || !Fallen)
        {
            return;
        }

        told = true;
        message?.SetActive(true);
    }
}
