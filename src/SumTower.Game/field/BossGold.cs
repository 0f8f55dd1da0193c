namespace SumTower.Game;

/// <summary>A coin a raid boss drops: only the hero picks it up, for twenty gold.</summary>
public sealed class BossGold : HeroOnlyCoin
{
    public const int Value = 20;

    public override int Amount => Value;
}
