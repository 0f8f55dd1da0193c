namespace SumTower.Desktop.Art;

/// <summary>What the knight jabs with, held the same way: a sword, a broadsword, a wavy flame blade, or an axe.</summary>
public enum HeroWeapon
{
    Sword,
    Broad,
    Wavy,
    Axe,
}
