namespace SumTower.Desktop.Art;

/// <summary>The shield on the knight's back arm: a heater, a round buckler, a long kite, or a square tower shield.</summary>
public enum HeroShield
{
    Heater,
    Round,
    Kite,
    Tower,
}
