namespace SumTower.Desktop.Art;

/// <summary>What rises from the helmet: the plume sweeping back, a crest over the top, one tall feather, a long tail, or nothing.</summary>
public enum HeroPlume
{
    Sweep,
    Crest,
    Feather,
    Tail,
    None,
}
