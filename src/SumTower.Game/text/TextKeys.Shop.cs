/*
 * Holds the text keys of the shop screen and of its catalogue, each constant's value equal to its
 * name. The catalogue side meets them as data: a row of shop.json carries a NameKey and an
 * InfoKey, ShopTable copies both into the ShopItem, and GameText turns a key into the selected
 * language. Nothing in ShopTable builds a key from family and number, so a constant, the row that
 * uses it and the entry in the strings document must be kept in step by hand. A key missing from
 * the strings document shows as itself.
 */
namespace SumTower.Game;

/// <summary>The shop's texts: tabs, card states, the notices and dialogs, and every item's name.</summary>
public static partial class TextKeys
{
    public const string Shop_Title = "Shop_Title";

    /// <summary>
    /// There is a tab key for each of the six families ShopTable.ParseFamily accepts. A new family
    /// needs a ShopFamily value, a case in ParseFamily and a tab key here. ShopTable makes a list
    /// for each ShopFamily value, so a family without items gives an empty list, not an exception.
    /// </summary>
    public const string Shop_Tab_Towers = "Shop_Tab_Towers";

    public const string Shop_Tab_Heroes = "Shop_Tab_Heroes";

    public const string Shop_Tab_Explosions = "Shop_Tab_Explosions";

    public const string Shop_Tab_Trails = "Shop_Tab_Trails";

    public const string Shop_Tab_Gadgets = "Shop_Tab_Gadgets";

    public const string Shop_Tab_Gold = "Shop_Tab_Gold";

    public const string Shop_Owned = "Shop_Owned";

    public const string Shop_InUse = "Shop_InUse";

    public const string Shop_Get = "Shop_Get";

    /// <summary>
    /// Separate from Raid_NoGoldTitle and Raid_NoGoldText: a changed translation here leaves the
    /// raid's notice as it was.
    /// </summary>
    public const string Shop_NoGold_Title = "Shop_NoGold_Title";

    public const string Shop_NoGold_Text = "Shop_NoGold_Text";

    public const string Shop_Pack_Title = "Shop_Pack_Title";

    public const string Shop_Pack_Buy = "Shop_Pack_Buy";

    public const string Shop_Pack_Cancel = "Shop_Pack_Cancel";

    public const string Shop_Pack_Note = "Shop_Pack_Note";

    /// <summary>
    /// The packs share this key, while each gadget has an _Info key of its own.
    /// </summary>
    public const string Shop_Pack_Info = "Shop_Pack_Info";

    /// <summary>
    /// A starter is item 0 of its family, so ShopTable.Of, which sorts by number, puts it first.
    /// Its key has a name instead of the suffix _0, which is one more reason not to compose keys
    /// from an item's number. Gadgets and gold packs have no starter key.
    /// </summary>
    public const string Shop_TowerStarter = "Shop_TowerStarter";

    public const string Shop_HeroStarter = "Shop_HeroStarter";

    public const string Shop_ExplosionStarter = "Shop_ExplosionStarter";

    public const string Shop_TrailStarter = "Shop_TrailStarter";

    /// <summary>
    /// Each gadget has two keys, its name and, with _Info, what it does, like the NameKey and
    /// InfoKey of a shop row. Add or rename them together, or the card shows one translated text
    /// beside a raw key.
    /// </summary>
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

    /// <summary>
    /// A pack's text key is not its product identifier: that is the row's StoreKey, which ShopTable
    /// resets to the shipped value when a file changes it. NameKey is taken from the file as
    /// written, so a pack can be renamed for the player without touching what is bought.
    /// </summary>
    public const string Shop_Pack1 = "Shop_Pack1";

    public const string Shop_Pack2 = "Shop_Pack2";

    public const string Shop_Pack3 = "Shop_Pack3";

    public const string Shop_Pack4 = "Shop_Pack4";

    public const string Shop_Pack5 = "Shop_Pack5";

    public const string Shop_Pack6 = "Shop_Pack6";

    /// <summary>
    /// The number matches an item's Index only by convention. If a row of shop.json names another
    /// key, the item shows that text and still keeps its family, index, price and bought mark.
    /// </summary>
    public const string Shop_Tower_1 = "Shop_Tower_1";

    public const string Shop_Tower_2 = "Shop_Tower_2";

    public const string Shop_Tower_3 = "Shop_Tower_3";

    public const string Shop_Tower_4 = "Shop_Tower_4";

    public const string Shop_Tower_5 = "Shop_Tower_5";

    public const string Shop_Tower_6 = "Shop_Tower_6";

    public const string Shop_Tower_7 = "Shop_Tower_7";

    public const string Shop_Tower_8 = "Shop_Tower_8";

    public const string Shop_Tower_9 = "Shop_Tower_9";

    /// <summary>
    /// Ordered as strings, Shop_Tower_10 would come before Shop_Tower_2. The shop is not affected,
    /// because ShopTable sorts by the integer Index.
    /// </summary>
    public const string Shop_Tower_10 = "Shop_Tower_10";

    public const string Shop_Tower_11 = "Shop_Tower_11";

    public const string Shop_Tower_12 = "Shop_Tower_12";

    public const string Shop_Tower_13 = "Shop_Tower_13";

    public const string Shop_Tower_14 = "Shop_Tower_14";

    public const string Shop_Tower_15 = "Shop_Tower_15";

    public const string Shop_Tower_16 = "Shop_Tower_16";

    public const string Shop_Tower_17 = "Shop_Tower_17";

    public const string Shop_Tower_18 = "Shop_Tower_18";

    public const string Shop_Tower_19 = "Shop_Tower_19";

    public const string Shop_Tower_20 = "Shop_Tower_20";

    public const string Shop_Tower_21 = "Shop_Tower_21";

    public const string Shop_Tower_22 = "Shop_Tower_22";

    public const string Shop_Tower_23 = "Shop_Tower_23";

    public const string Shop_Tower_24 = "Shop_Tower_24";

    public const string Shop_Tower_25 = "Shop_Tower_25";

    public const string Shop_Tower_26 = "Shop_Tower_26";

    public const string Shop_Tower_27 = "Shop_Tower_27";

    public const string Shop_Tower_28 = "Shop_Tower_28";

    public const string Shop_Tower_29 = "Shop_Tower_29";

    public const string Shop_Tower_30 = "Shop_Tower_30";

    public const string Shop_Tower_31 = "Shop_Tower_31";

    public const string Shop_Tower_32 = "Shop_Tower_32";

    public const string Shop_Tower_33 = "Shop_Tower_33";

    public const string Shop_Tower_34 = "Shop_Tower_34";

    public const string Shop_Tower_35 = "Shop_Tower_35";

    public const string Shop_Tower_36 = "Shop_Tower_36";

    public const string Shop_Tower_37 = "Shop_Tower_37";

    /// <summary>
    /// To add a tower after this one, add a constant, a strings entry and a row in the shipped
    /// shop.json. The shipped row is required because ShopTable.FromRows compares row i of the
    /// designer's file with shipped row i and takes the item's identity from there.
    /// </summary>
    public const string Shop_Tower_38 = "Shop_Tower_38";

    /// <summary>
    /// Numbering starts again at 1 in each family, so a number identifies an item only together
    /// with its family, as in ShopTable.Get(family, index).
    /// </summary>
    public const string Shop_Hero_1 = "Shop_Hero_1";

    public const string Shop_Hero_2 = "Shop_Hero_2";

    public const string Shop_Hero_3 = "Shop_Hero_3";

    public const string Shop_Hero_4 = "Shop_Hero_4";

    public const string Shop_Hero_5 = "Shop_Hero_5";

    public const string Shop_Hero_6 = "Shop_Hero_6";

    public const string Shop_Hero_7 = "Shop_Hero_7";

    public const string Shop_Hero_8 = "Shop_Hero_8";

    public const string Shop_Hero_9 = "Shop_Hero_9";

    public const string Shop_Hero_10 = "Shop_Hero_10";

    public const string Shop_Hero_11 = "Shop_Hero_11";

    public const string Shop_Hero_12 = "Shop_Hero_12";

    public const string Shop_Hero_13 = "Shop_Hero_13";

    public const string Shop_Hero_14 = "Shop_Hero_14";

    public const string Shop_Hero_15 = "Shop_Hero_15";

    public const string Shop_Hero_16 = "Shop_Hero_16";

    public const string Shop_Hero_17 = "Shop_Hero_17";

    public const string Shop_Hero_18 = "Shop_Hero_18";

    public const string Shop_Hero_19 = "Shop_Hero_19";

    public const string Shop_Hero_20 = "Shop_Hero_20";

    public const string Shop_Hero_21 = "Shop_Hero_21";

    public const string Shop_Hero_22 = "Shop_Hero_22";

    public const string Shop_Hero_23 = "Shop_Hero_23";

    public const string Shop_Hero_24 = "Shop_Hero_24";

    public const string Shop_Hero_25 = "Shop_Hero_25";

    public const string Shop_Hero_26 = "Shop_Hero_26";

    /// <summary>
    /// This is the longest run of names, 1 to 47, and it is the one that sets ShopTable.MaxLook.
    /// </summary>
    public const string Shop_Explosion_1 = "Shop_Explosion_1";

    public const string Shop_Explosion_2 = "Shop_Explosion_2";

    public const string Shop_Explosion_3 = "Shop_Explosion_3";

    public const string Shop_Explosion_4 = "Shop_Explosion_4";

    public const string Shop_Explosion_5 = "Shop_Explosion_5";

    public const string Shop_Explosion_6 = "Shop_Explosion_6";

    public const string Shop_Explosion_7 = "Shop_Explosion_7";

    public const string Shop_Explosion_8 = "Shop_Explosion_8";

    public const string Shop_Explosion_9 = "Shop_Explosion_9";

    public const string Shop_Explosion_10 = "Shop_Explosion_10";

    public const string Shop_Explosion_11 = "Shop_Explosion_11";

    public const string Shop_Explosion_12 = "Shop_Explosion_12";

    public const string Shop_Explosion_13 = "Shop_Explosion_13";

    public const string Shop_Explosion_14 = "Shop_Explosion_14";

    public const string Shop_Explosion_15 = "Shop_Explosion_15";

    public const string Shop_Explosion_16 = "Shop_Explosion_16";

    public const string Shop_Explosion_17 = "Shop_Explosion_17";

    public const string Shop_Explosion_18 = "Shop_Explosion_18";

    public const string Shop_Explosion_19 = "Shop_Explosion_19";

    public const string Shop_Explosion_20 = "Shop_Explosion_20";

    public const string Shop_Explosion_21 = "Shop_Explosion_21";

    public const string Shop_Explosion_22 = "Shop_Explosion_22";

    public const string Shop_Explosion_23 = "Shop_Explosion_23";

    public const string Shop_Explosion_24 = "Shop_Explosion_24";

    public const string Shop_Explosion_25 = "Shop_Explosion_25";

    public const string Shop_Explosion_26 = "Shop_Explosion_26";

    public const string Shop_Explosion_27 = "Shop_Explosion_27";

    public const string Shop_Explosion_28 = "Shop_Explosion_28";

    public const string Shop_Explosion_29 = "Shop_Explosion_29";

    public const string Shop_Explosion_30 = "Shop_Explosion_30";

    public const string Shop_Explosion_31 = "Shop_Explosion_31";

    public const string Shop_Explosion_32 = "Shop_Explosion_32";

    public const string Shop_Explosion_33 = "Shop_Explosion_33";

    public const string Shop_Explosion_34 = "Shop_Explosion_34";

    public const string Shop_Explosion_35 = "Shop_Explosion_35";

    public const string Shop_Explosion_36 = "Shop_Explosion_36";

    public const string Shop_Explosion_37 = "Shop_Explosion_37";

    public const string Shop_Explosion_38 = "Shop_Explosion_38";

    public const string Shop_Explosion_39 = "Shop_Explosion_39";

    public const string Shop_Explosion_40 = "Shop_Explosion_40";

    public const string Shop_Explosion_41 = "Shop_Explosion_41";

    public const string Shop_Explosion_42 = "Shop_Explosion_42";

    public const string Shop_Explosion_43 = "Shop_Explosion_43";

    public const string Shop_Explosion_44 = "Shop_Explosion_44";

    public const string Shop_Explosion_45 = "Shop_Explosion_45";

    public const string Shop_Explosion_46 = "Shop_Explosion_46";

    /// <summary>
    /// The number 47 equals ShopTable.MaxLook, which limits both the index and the look of a row.
    /// An explosion 48 would need that constant raised as well, or its row falls outside the
    /// allowed range. With 47 as the highest index, ShopTable.Prices returns 48 slots, slot 0 being
    /// the starter's.
    /// </summary>
    public const string Shop_Explosion_47 = "Shop_Explosion_47";

    /// <summary>
    /// Trails have names only, as do towers, heroes and explosions; there is no _Info key for them
    /// here.
    /// </summary>
    public const string Shop_Trail_1 = "Shop_Trail_1";

    public const string Shop_Trail_2 = "Shop_Trail_2";

    public const string Shop_Trail_3 = "Shop_Trail_3";

    public const string Shop_Trail_4 = "Shop_Trail_4";

    public const string Shop_Trail_5 = "Shop_Trail_5";

    public const string Shop_Trail_6 = "Shop_Trail_6";

    public const string Shop_Trail_7 = "Shop_Trail_7";

    public const string Shop_Trail_8 = "Shop_Trail_8";

    public const string Shop_Trail_9 = "Shop_Trail_9";

    public const string Shop_Trail_10 = "Shop_Trail_10";

    public const string Shop_Trail_11 = "Shop_Trail_11";

    public const string Shop_Trail_12 = "Shop_Trail_12";

    public const string Shop_Trail_13 = "Shop_Trail_13";

    public const string Shop_Trail_14 = "Shop_Trail_14";

    public const string Shop_Trail_15 = "Shop_Trail_15";

    public const string Shop_Trail_16 = "Shop_Trail_16";

    public const string Shop_Trail_17 = "Shop_Trail_17";

    public const string Shop_Trail_18 = "Shop_Trail_18";

    /// <summary>
    /// Since these are constants, their values are copied into the code that uses them at compile
    /// time. After changing a value, rebuild each assembly that refers to it, or it goes on asking
    /// for the old key.
    /// </summary>
    public const string Shop_Trail_19 = "Shop_Trail_19";
}
