namespace SumTower.Game;

/// <summary>The shop's tabs, in the order the screen shows them.</summary>
public enum ShopFamily
{
    Tower,
    Hero,
    Explosion,
    Trail,
    Gadget,
    Gold,
}
