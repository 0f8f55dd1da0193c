namespace SumTower.Game;

/// <summary>The hero-skin shop: skins 1 … 26, each bought once and selected at once ("BuyPlayer1" … and "Player").</summary>
public sealed class BuyPlayers : SkinPurchases
{
    public BuyPlayers()
        : base(ProgressKeys.PlayerSkinCount, ProgressKeys.BuyPlayer, ProgressKeys.Player, ShopPrices.Hero)
    {
    }
}
