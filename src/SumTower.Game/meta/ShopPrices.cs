namespace SumTower.Game;

/// <summary>
/// The price list of the four look families, by item number: what a component charges before the scene hands it the
/// catalogue's prices, and what the shipped catalogue is checked against.
/// </summary>
public static class ShopPrices
{
    public static int Tower(int n) => n switch
    {
        <= 18 => 1000 * n,
        <= 35 => 2000 * (n - 9),
        36 => 60_000,
        37 => 70_000,
        _ => 80_000,
    };

    public static int Hero(int n) => n switch
    {
        <= 18 => 1000 * n,
        19 => 20_000,
        20 => 22_000,
        21 => 25_000,
        22 => 30_000,
        23 => 35_000,
        24 => 40_000,
        25 => 50_000,
        _ => 60_000,
    };

    /// <summary>Explosions and blade trails alike.</summary>
    public static int Effect(int n) => 500 * n;

    public const int TowerHealth = 10_000;
    public const int TowerTime = 5_000;
    public const int TowerBomb = 20_000;
    public const int Magnet = 10_000;
    public const int Invulnerable = 50_000;
    public const int Double = 70_000;
}
