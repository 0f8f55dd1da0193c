namespace SumTower.Desktop.Art;

/// <summary>A heraldic sign: on banners, shields and tabards, and on top of a tower's roof as its finial.</summary>
public enum Emblem
{
    Gem,
    Star,
    Cross,
    Moon,
    Sun,
    Heart,
    Bolt,
    Leaf,
    Flower,
    Crown,
    Flame,
    Skull,
}
