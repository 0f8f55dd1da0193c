namespace SumTower.Desktop.Art;

/// <summary>
/// The knight's helmet: a round dome, the dome with horns, with wings, with a crown, with a spike on top, or a
/// flat-topped great helm.
/// </summary>
public enum HeroHelmet
{
    Dome,
    Horned,
    Winged,
    Crowned,
    Spiked,
    Great,
}
