using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The main menu's "More games" corner: a button that opens the panel of the three sibling apps (Otter, Falcon,
/// Lantern). Each app is an icon button offering its gold, replaced for good by the plain icon with an "earned"
/// ribbon once tapped; the gold itself comes from the menu's <see cref="InstallCheck"/> the next time a menu starts.
/// </summary>
public static class PromotionScreen
{
    public static RewardInstall Build(SceneBuildContext context, GameObject canvas, GameObject content)
    {
        context.PrepareArt(ArtKeys.PromoPrefix);
        var popup = UiKit.AddPopup(canvas, "PromotionPopup", new Vector2(860f, 470f), TextKeys.Promo_Title, art: ArtKeys.WidePanel);
        UiKit.AddCloseButton(popup);
        var go = popup.gameObject;
        var panel = go.AddComponent<RewardInstall>();
        panel.source = go.AddComponent<AudioSource>();
        var clip = FieldParts.Clip("coin");
        Action<AudioClip?>[] taps = [panel.InstallOtter, panel.InstalFalcon, panel.InstalLantern];
        var buttons = new GameObject[3];
        var images = new GameObject[3];
        for (int i = 0; i < PromoSettings.Apps.Length; i++)
        {
            string app = PromoSettings.Apps[i];
            var tap = taps[i];
            var at = new Vector2((i - 1) * 250f, -10f);
            var button = UiKit.AddButton(go, "BuyButton" + (i + 1), ArtKeys.PromoApp(app), string.Empty, UiKit.Center, at, new Vector2(180f, 180f), () => tap(clip));
            AppCaptions(button.gameObject, TextKeys.PromoApps[i], TextKeys.Promo_Offer, InstallCheck.RewardGold);
            buttons[i] = button.gameObject;

            var image = UiKit.AddImage(go, "Image" + (i + 1), ArtKeys.PromoApp(app), UiKit.Center, at, new Vector2(180f, 180f), Color.white.WithAlpha(0.75f));
            image.raycastTarget = false;
            UiKit.AddImage(image.gameObject, "Earned", ArtKeys.PromoDone, UiKit.Center, new Vector2(0f, -20f), new Vector2(190f, 64f)).raycastTarget = false;
            UiKit.AddLabel(image.gameObject, "EarnedText", TextKeys.Promo_Earned, UiKit.Center, new Vector2(0f, -18f), new Vector2(150f, 40f), 26f, Color.white).raycastTarget = false;
            AppCaptions(image.gameObject, TextKeys.PromoApps[i], null, 0);
            image.gameObject.SetActive(false);
            images[i] = image.gameObject;
        }

        (panel.BuyButton1, panel.BuyButton2, panel.BuyButton3) = (buttons[0], buttons[1], buttons[2]);
        (panel.Image1, panel.Image2, panel.Image3) = (images[0], images[1], images[2]);

        var opener = UiKit.AddButton(content, "MoreGames", ArtKeys.PromoApp(PromoSettings.Apps[0]), string.Empty, UiKit.BottomLeft, new Vector2(90f, 96f), new Vector2(104f, 104f), () =>
        {
            go.SetActive(true);
            popup.Open();
        });
        UiKit.AddLabel(opener.gameObject, "Name", TextKeys.Promo_Button, UiKit.Bottom, new Vector2(0f, -18f), new Vector2(140f, 34f), 24f, Color.white).raycastTarget = false;
        return panel;
    }

    // the app's name under its icon, and what tapping it pays
    private static void AppCaptions(GameObject on, string nameKey, string? offerKey, int gold)
    {
        UiKit.AddLabel(on, "AppName", nameKey, UiKit.Bottom, new Vector2(0f, -26f), new Vector2(200f, 40f), 30f, UiKit.PanelText, outline: false).raycastTarget = false;
        if (offerKey is not null)
        {
            var offer = UiKit.AddLabel(on, "Offer", offerKey, UiKit.Bottom, new Vector2(0f, -64f), new Vector2(200f, 38f), 28f, UiKit.Gold, args: [gold]);
            offer.raycastTarget = false;
        }
    }
}
