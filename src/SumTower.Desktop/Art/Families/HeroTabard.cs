namespace SumTower.Desktop.Art;

/// <summary>How the tabard is cut: plain, two halves, a stripe down the middle, or a chevron.</summary>
public enum HeroTabard
{
    Plain,
    Halves,
    Stripe,
    Chevron,
}
