namespace SumTower.Game;

/// <summary>The shop's texts: tabs, card states, the notices and dialogs, and every item's name.</summary>
public static partial class TextKeys
{
    public const string Shop_Title = "Shop_Title";

    public const string Shop_Tab_Towers = "Shop_Tab_Towers";

    public const string Shop_Tab_Heroes = "Shop_Tab_Heroes";

    public const string Shop_Tab_Explosions = "Shop_Tab_Explosions";

    public const string Shop_Tab_Trails = "Shop_Tab_Trails";

    public const string Shop_Tab_Gadgets = "Shop_Tab_Gadgets";

    public const string Shop_Tab_Gold = "Shop_Tab_Gold";

    public const string Shop_Owned = "Shop_Owned";

    public const string Shop_InUse = "Shop_InUse";

    public const string Shop_Get = "Shop_Get";

    public const string Shop_NoGold_Title = "Shop_NoGold_Title";

    public const string Shop_NoGold_Text = "Shop_NoGold_Text";

    public const string Shop_Pack_Title = "Shop_Pack_Title";

    public const string Shop_Pack_Buy = "Shop_Pack_Buy";

    public const string Shop_Pack_Cancel = "Shop_Pack_Cancel";

    public const string Shop_Pack_Note = "Shop_Pack_Note";

    public const string Shop_Pack_Info = "Shop_Pack_Info";

    public const string Shop_TowerStarter = "Shop_TowerStarter";

    public const string Shop_TowerName = "Shop_TowerName";

    public const string Shop_HeroStarter = "Shop_HeroStarter";

    public const string Shop_HeroName = "Shop_HeroName";

    public const string Shop_ExplosionStarter = "Shop_ExplosionStarter";

    public const string Shop_ExplosionName = "Shop_ExplosionName";

    public const string Shop_TrailStarter = "Shop_TrailStarter";

    public const string Shop_TrailName = "Shop_TrailName";

    public const string Shop_GadgetHealth = "Shop_GadgetHealth";

    public const string Shop_GadgetHealth_Info = "Shop_GadgetHealth_Info";

    public const string Shop_GadgetTime = "Shop_GadgetTime";

    public const string Shop_GadgetTime_Info = "Shop_GadgetTime_Info";

    public const string Shop_GadgetBomb = "Shop_GadgetBomb";

    public const string Shop_GadgetBomb_Info = "Shop_GadgetBomb_Info";

    public const string Shop_GadgetMagnet = "Shop_GadgetMagnet";

    public const string Shop_GadgetMagnet_Info = "Shop_GadgetMagnet_Info";

    public const string Shop_GadgetShield = "Shop_GadgetShield";

    public const string Shop_GadgetShield_Info = "Shop_GadgetShield_Info";

    public const string Shop_GadgetDouble = "Shop_GadgetDouble";

    public const string Shop_GadgetDouble_Info = "Shop_GadgetDouble_Info";

    public const string Shop_Pack1 = "Shop_Pack1";

    public const string Shop_Pack2 = "Shop_Pack2";

    public const string Shop_Pack3 = "Shop_Pack3";

    public const string Shop_Pack4 = "Shop_Pack4";

    public const string Shop_Pack5 = "Shop_Pack5";

    public const string Shop_Pack6 = "Shop_Pack6";
}
