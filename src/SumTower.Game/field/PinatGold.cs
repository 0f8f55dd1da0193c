namespace SumTower.Game;

/// <summary>A coin a pinata drops: only the hero picks it up, for ten gold.</summary>
public sealed class PinatGold : HeroOnlyCoin
{
    public const int Value = 10;

    public override int Amount => Value;
}
