/*
 * Builds one shop card at a time and ties each card to the components that sell and select its
 * item. The constructor creates those components on their own objects; Card then draws a card into
 * a slot and Wire registers its tags, shine and click by the item's family; Finish runs after the
 * last card to hand over the price tables. Skins share one path through Look and Take, gadgets
 * have their own through Gadget, and gold packs go to the in-app store. The price tag, owned tag
 * and shine made here are switched on and off later through the arrays and fields they are stored
 * in.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

public static partial class ShopScene
{
    /// <summary>
    /// The shop's components and the cards' wiring: each card's click buys the item (through its family's component)
    /// or selects it once owned; its price tag is the item's buy control, its "owned" tag the bought-state object,
    /// and its shine the selection highlight.
    /// </summary>
    private sealed class Shop
    {
        private static readonly Color ShineTint = UiKit.Gold.WithAlpha(0.85f);

        private readonly GameController controller;
        /// <summary>
        /// Passed along with each buy call at click time, whereas the sound for gold short is set
        /// once on the components as their audioSource.
        /// </summary>
        private readonly AudioClip purchase;
        private readonly BuyTower towers;
        private readonly BuyPlayers heroes;
        private readonly BuyExplosion explosions;
        private readonly BuyTrail trails;
        private readonly BuyGadgets gadgets;
        private readonly SetTower towerChoice;
        private readonly SetPlayers heroChoice;
        /// <summary>
        /// These two only hold the shines. Choosing an explosion or trail goes through the
        /// controller, while towerChoice and heroChoice both hold the shines and carry out the
        /// choice.
        /// </summary>
        private readonly SkinHighlight explosionChoice;
        private readonly SkinHighlight trailChoice;
        private readonly IAPCore store;
        /// <summary>
        /// Public because Build reads it after the cards are made, to move its panel in front of
        /// the pages.
        /// </summary>
        public readonly ShopTooltip tooltip;

        public Shop(ShopTable table, GameController controller, GameObject notice, AudioSource denied, AudioClip purchase, ShopTooltip tooltip)
        {
            this.controller = controller;
            this.purchase = purchase;
            this.tooltip = tooltip;
            towers = Part<BuyTower>("BuyTower", notice, denied, table, ShopFamily.Tower);
            heroes = Part<BuyPlayers>("BuyPlayers", notice, denied, table, ShopFamily.Hero);
            explosions = Part<BuyExplosion>("BuyExplosion", notice, denied, table, ShopFamily.Explosion);
            trails = Part<BuyTrail>("BuyTrail", notice, denied, table, ShopFamily.Trail);
            // Set up by hand rather than through Part, since gadgets keep a named field per item
            // instead of arrays indexed by item, and get no price table here.
            var gadgetsGo = new GameObject("BuyGadgets");
            gadgetsGo.AddComponent<AudioSource>();
            gadgets = gadgetsGo.AddComponent<BuyGadgets>();
            gadgets.panel = notice;
            gadgets.audioSource = denied;
            towerChoice = new GameObject("SetTower").AddComponent<SetTower>();
            heroChoice = new GameObject("SetPlayers").AddComponent<SetPlayers>();
            explosionChoice = Choice("SetExplosion", ProgressKeys.Explosion, ProgressKeys.ExplosionCount);
            trailChoice = Choice("SetBlade", ProgressKeys.Blade, ProgressKeys.TrailCount);
            store = new GameObject("IAPCore").AddComponent<IAPCore>();
            prices = table;
        }

        /// <summary>
        /// Kept from the constructor for Finish, which reads the four skin families' prices from
        /// it.
        /// </summary>
        private readonly ShopTable prices;

        /// <summary>Fills a card slot with the item's card.</summary>
        public void Card(GameObject slot, ShopItem item)
        {
            // The clear image gives the button a surface to be hit on. The parts drawn on the face
            // turn raycastTarget off, so a click or hover lands on the slot; a new part that
            // leaves it on would get in the way.
            var card = slot.AddComponent<Image>();
            card.color = Color.clear;
            var button = slot.AddComponent<Button>();
            slot.AddComponent<ButtonJuice>().hoverScale = 1.04f;
            var face = UiKit.AddStretched(slot, "Face");
            // Created before the picture because the burst and trail previews keep a reference to
            // this card.
            var hover = slot.AddComponent<ShopCard>();
            hover.button = button;
            hover.face = face;
            hover.tooltip = tooltip;
            hover.nameKey = item.NameKey;
            hover.nameArgs = item.NameArgs;
            hover.infoKey = item.InfoKey;

            // Later children draw over earlier ones, so the order matters here: the panel, then
            // the shine, then the picture, so that the glow stays behind the art.
            var back = UiKit.AddFullImage(face.gameObject, "Back", ArtKeys.Panel, FamilyTint(item.Family));
            back.raycastTarget = false;
            var shine = Shine(face.gameObject);
            Picture(face.gameObject, item, hover);
            // the grid's texts go without outlines: dark on the light card, white on the tags (a scrolling grid shows
            // dozens of them, and an outline is eight more draws of each)
            var name = UiKit.AddLabel(face.gameObject, "Name", item.NameKey, UiKit.Bottom, new Vector2(0f, 72f), new Vector2(CardSize.X - 28f, 32f), 22f, UiKit.PanelText, outline: false, args: item.NameArgs);
            name.raycastTarget = false;
            var priceTag = PriceTag(face.gameObject, item);
            var owned = Tag(face.gameObject, "Owned", TextKeys.Shop_Owned);
            Wire(item, button, priceTag, owned, shine);
        }

        /// <summary>Hands the catalogue's prices to the components once every card is built.</summary>
        public void Finish()
        {
            // Covers the families whose component is a SkinShop; gadgets and gold packs take no
            // prices from here.
            towers.prices = prices.Prices(ShopFamily.Tower);
            heroes.prices = prices.Prices(ShopFamily.Hero);
            explosions.prices = prices.Prices(ShopFamily.Explosion);
            trails.prices = prices.Prices(ShopFamily.Trail);
        }

        private void Wire(ShopItem item, Button button, GameObject priceTag, GameObject owned, GameObject shine)
        {
            // Index is the item's number within its family's component, apart from Look, which
            // picks the art, and from the slot's place in the grid. A hero with Index 2 uses
            // shines[2], buyButtons[2] and boughtObjects[2], and its click calls Take(heroes, 2,
            // heroChoice.SetPlayer).
            int n = item.Index;
            switch (item.Family)
            {
                case ShopFamily.Tower:
                    Look(towers, towerChoice, n, priceTag, owned, shine);
                    button.onClick.AddListener(() => Take(towers, n, towerChoice.SetTowers));
                    break;
                case ShopFamily.Hero:
                    Look(heroes, heroChoice, n, priceTag, owned, shine);
                    button.onClick.AddListener(() => Take(heroes, n, heroChoice.SetPlayer));
                    break;
                case ShopFamily.Explosion:
                    Look(explosions, explosionChoice, n, priceTag, owned, shine);
                    button.onClick.AddListener(() => Take(explosions, n, controller.SetExplosion));
                    break;
                case ShopFamily.Trail:
                    Look(trails, trailChoice, n, priceTag, owned, shine);
                    button.onClick.AddListener(() => Take(trails, n, controller.SetBlade));
                    break;
                case ShopFamily.Gadget:
                    Gadget(n, button, priceTag, owned, shine);
                    break;
                default:
                    // Gold packs land here. They can be bought again and again, so the price tag
                    // stays visible and nothing is registered as owned or in use.
                    owned.SetActive(false);
                    shine.SetActive(false);
                    string product = item.StoreKey;
                    button.onClick.AddListener(() => store.BuyProduct(product));
                    break;
            }
        }

        // the starter is owned by everyone: it never shows a price; its shine is the screen's highlight until a choice is stored
        private static void Look(SkinShop shop, SkinHighlight choice, int n, GameObject priceTag, GameObject owned, GameObject shine)
        {
            // Stored for the starter too, so that its highlight can go out when another skin is
            // chosen.
            choice.shines[n] = shine;
            shine.SetActive(n == 0);
            if (n == 0)
            {
                // The return leaves index 0 out of buyButtons and boughtObjects, so the starter's
                // tags keep the state set here.
                priceTag.SetActive(false);
                owned.SetActive(true);
                return;
            }

            // Both tags start hidden because they share one spot on the card. They are then handed
            // to the shop component under the same index, and nothing in this class shows them
            // again.
            priceTag.SetActive(false);
            owned.SetActive(false);
            shop.buyButtons[n] = priceTag;
            shop.boughtObjects[n] = owned;
        }

        /// <summary>
        /// Ownership is asked at each click, not when the card is built, so one listener serves
        /// both states: the click that buys does not select here, and a later click on the owned
        /// skin does.
        /// </summary>
        private void Take(SkinShop shop, int n, Action<int> select)
        {
            if (shop.Owns(n))
            {
                select(n);
            }
            else
            {
                shop.Buy(n, purchase);
            }
        }

        /// <summary>
        /// All three parts start hidden; the case for n then hands them to the gadget component's
        /// fields. Tower gadgets (1 to 3) hand over only the two tags, so their shine stays off;
        /// hero gadgets hand over the shine as well.
        /// </summary>
        private void Gadget(int n, Button button, GameObject priceTag, GameObject owned, GameObject shine)
        {
            var g = gadgets;
            priceTag.SetActive(false);
            owned.SetActive(false);
            shine.SetActive(false);
            switch (n)
            {
                case 1:
                    (g.BuyTowerHealth, g.UpTowerHealth) = (priceTag, owned);
                    // The mark is read inside the lambda, so each click sees its current value.
                    // Passing a value read while building would keep the card at its first state.
                    button.onClick.AddListener(() => Once(g.TowerHealth, () => g.TowerHealths(purchase)));
                    break;
                case 2:
                    (g.BuyTowerTime, g.UpTowerTime) = (priceTag, owned);
                    button.onClick.AddListener(() => Once(g.TowerTime, () => g.TowerTimes(purchase)));
                    break;
                case 3:
                    (g.BuyTowerBomb, g.UpTowerBomb) = (priceTag, owned);
                    button.onClick.AddListener(() => Once(g.TowerBomb, () => g.TowerBombs(purchase)));
                    break;
                case 4:
                    (g.BuyMagnet, g.UpGadMagnet, g.MagnetShine) = (priceTag, owned, shine);
                    button.onClick.AddListener(() => Hero(g.UpMagnet, () => g.UpMagnets(purchase), g.SetMagnet));
                    break;
                case 5:
                    (g.BuyInvulnerable, g.UpGadInvulnerable, g.InvulnerablesShine) = (priceTag, owned, shine);
                    button.onClick.AddListener(() => Hero(g.UpInvulnerable, () => g.UpInvulnerables(purchase), g.SetInvulnerables));
                    break;
                // Takes any index other than 1 to 5. These fields hold one card's parts, so a
                // second item arriving here would replace the first one's.
                default:
                    (g.BuyDouble, g.UpGadGold, g.DoublesShine) = (priceTag, owned, shine);
                    button.onClick.AddListener(() => Hero(g.UpDouble, () => g.UpDoubles(purchase), g.SetDoubles));
                    break;
            }
        }

        // a tower gadget is bought once and then simply owned
        private static void Once(int mark, Action buy)
        {
            // Any mark other than NotBought makes the click do nothing.
            if (mark == ProgressKeys.NotBought)
            {
                buy();
            }
        }

        // a hero gadget is bought once; after that a click puts it in use (the selection only on bought ones)
        private static void Hero(int mark, Action buy, Action select)
        {
            if (mark == ProgressKeys.NotBought)
            {
                buy();
            }
            else
            {
                select();
            }
        }

        /// <summary>
        /// Builds one skin family's shop on its own object. The panel and audioSource are the same
        /// notice and denied sound for all families; the AudioSource added to the object is a
        /// separate one.
        /// </summary>
        private static T Part<T>(string name, GameObject notice, AudioSource denied, ShopTable table, ShopFamily family)
            where T : SkinShop, new()
        {
            var go = new GameObject(name);
            go.AddComponent<AudioSource>();
            var shop = go.AddComponent<T>();
            shop.panel = notice;
            shop.audioSource = denied;
            shop.prices = table.Prices(family);
            return shop;
        }

        private static SkinHighlight Choice(string name, string key, int count)
        {
            var choice = new GameObject(name).AddComponent<SkinHighlight>();
            choice.key = key;
            // One more than count, because index 0 is the starter: a count of 3 gives places 0 to
            // 3. An item with a higher Index would fall outside the array.
            choice.shines = new GameObject?[count + 1];
            return choice;
        }

        /// <summary>The glow behind the picture and the "in use" ribbon: the card's selection highlight.</summary>
        private static GameObject Shine(GameObject face)
        {
            // The glow and ribbon share one parent, so switching that single object shows or hides
            // both.
            var shine = UiKit.AddStretched(face, "RadialShine").gameObject;
            var glow = UiKit.AddImage(shine, "Glow", ArtKeys.FxDot, UiKit.Center, new Vector2(0f, 30f), new Vector2(210f, 210f), ShineTint);
            glow.raycastTarget = false;
            var ribbon = UiKit.AddImage(shine, "InUseBack", null, UiKit.Top, new Vector2(0f, -20f), new Vector2(150f, 28f), Color.Rgb(60, 150, 70));
            ribbon.raycastTarget = false;
            UiKit.AddLabel(ribbon.gameObject, "InUse", TextKeys.Shop_InUse, UiKit.Center, Vector2.Zero, new Vector2(140f, 26f), 20f, Color.white, outline: false).raycastTarget = false;
            return shine;
        }

        /// <summary>The price with a coin (a gold pack's: the gold it brings), on the card's foot.</summary>
        private static GameObject PriceTag(GameObject face, ShopItem item)
        {
            var tag = UiKit.AddImage(face, "Price", ArtKeys.ButtonBlue, UiKit.Bottom, new Vector2(0f, 30f), new Vector2(160f, 46f));
            tag.raycastTarget = false;
            UiKit.AddImage(tag.gameObject, "Coin", ArtKeys.GoldCoin, UiKit.Left, new Vector2(24f, 2f), new Vector2(30f, 30f)).raycastTarget = false;
            // Shifted 14 to the right to clear the coin: on the 160-wide tag the coin spans 9 to
            // 39 and the figure 39 to 149. The number is formatted once, when the card is built.
            var figure = UiKit.AddFigure(tag.gameObject, "Figure", Formats.N0(item.Price), UiKit.Center, new Vector2(14f, 2f), new Vector2(110f, 34f), 26f, Color.white, outline: false);
            figure.raycastTarget = false;
            return tag.gameObject;
        }

        private static GameObject Tag(GameObject face, string name, string key)
        {
            // Same place and size as the price tag, so only one of the two should be active at a
            // time.
            var tag = UiKit.AddImage(face, name, ArtKeys.Button, UiKit.Bottom, new Vector2(0f, 30f), new Vector2(160f, 46f));
            tag.raycastTarget = false;
            UiKit.AddLabel(tag.gameObject, "Caption", key, UiKit.Center, new Vector2(0f, 2f), new Vector2(140f, 34f), 24f, Color.white, outline: false).raycastTarget = false;
            return tag.gameObject;
        }

        /// <summary>
        /// Gold packs, and any family not listed, get the last tint.
        /// </summary>
        private static Color FamilyTint(ShopFamily family) => family switch
        {
            ShopFamily.Tower => Color.Rgb(255, 236, 214),
            ShopFamily.Hero => Color.Rgb(226, 236, 255),
            ShopFamily.Explosion => Color.Rgb(255, 222, 210),
            ShopFamily.Trail => Color.Rgb(220, 246, 255),
            ShopFamily.Gadget => Color.Rgb(232, 255, 226),
            _ => Color.Rgb(255, 246, 200),
        };
    }
}
