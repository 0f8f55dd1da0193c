namespace SumTower.Desktop.Art;

/// <summary>The helmet's face: a T-shaped slit, a grille of bars, or one wide band.</summary>
public enum HeroVisor
{
    Slit,
    Grille,
    Band,
}
