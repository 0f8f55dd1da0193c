using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A timeline trigger that also brings three monsters onto the stage when the hero walks in.</summary>
public sealed class GenericTrigger2 : GenericTrigger
{
    public GameObject? monster1;
    public GameObject? monster2;
    public GameObject? monster3;

    protected override void HeroEntered()
    {
        base.HeroEntered();
        monster1?.SetActive(true);
        monster2?.SetActive(true);
        monster3?.SetActive(true);
    }
}
