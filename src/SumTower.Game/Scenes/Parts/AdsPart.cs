using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The rewarded ads of a scene: the two services' start-up components, <see cref="RewAd"/> with its fallback
/// <see cref="RewardedAds"/>, and the sponsor break card the local ad services show, on a canvas of its own above
/// the scene's interface. A scene that offers ads builds this once and hands the references a reward works on.
/// </summary>
public static class AdsPart
{
    /// <summary>Drawn above every popup of a scene, below the scene switch's curtain.</summary>
    public const int CardSortingOrder = 900;

    /// <summary>The shop pictures a card can show: a few tower and hero looks, by the scene's name so builds repeat.</summary>
    public const int PicturesPerFamily = 3;

    public static AdHandles Build(string sceneName, GameObject? lose = null, Transform? playerPos = null, GameObject? blade = null, AudioSource? explossion = null)
    {
        var card = BuildCard(sceneName);
        var go = new GameObject("RewardedAds");
        go.AddComponent<AdInitialize>();
        go.AddComponent<AdsInitializer>();
        var fallback = go.AddComponent<RewardedAds>();
        var ads = go.AddComponent<RewAd>();
        ads.rewardedAds = fallback;
        foreach (AdRewarder rewarder in (ReadOnlySpan<AdRewarder>)[ads, fallback])
        {
            rewarder.lose = lose;
            rewarder.playerPos = playerPos;
            rewarder.blade = blade;
            rewarder.explossion = explossion;
        }

        return new AdHandles(ads, fallback, card);
    }

    private static SponsorBreak BuildCard(string sceneName)
    {
        var canvas = UiKit.CreateCanvas("SponsorBreakCanvas", CardSortingOrder).gameObject;
        var card = canvas.AddComponent<SponsorBreak>();
        var panel = UiKit.AddStretched(canvas, "SponsorBreak").gameObject;
        card.panel = panel;

        // the whole window: nothing of the scene beneath takes a click while the break shows
        UiKit.AddFullImage(panel, "Backdrop", ArtKeys.SponsorBackdrop).fit = ImageFit.Cover;
        var board = UiKit.AddImage(panel, "Card", ArtKeys.Panel, UiKit.Center, new Vector2(0f, 10f), new Vector2(860f, 560f)).gameObject;
        UiKit.AddLabel(board, "Title", TextKeys.Ads_Title, UiKit.Top, new Vector2(0f, -58f), new Vector2(700f, 70f), 48f, UiKit.Gold);
        UiKit.AddLabel(board, "Sponsor", TextKeys.Ads_Sponsor, UiKit.Top, new Vector2(0f, -112f), new Vector2(700f, 40f), 26f, UiKit.PanelText, outline: false).raycastTarget = false;

        card.tip = UiKit.AddLabel(board, "Tip", string.Empty, UiKit.Center, new Vector2(0f, 20f), new Vector2(700f, 200f), 36f, UiKit.PanelText, outline: false);
        card.tip.wrap = true;
        card.tip.raycastTarget = false;
        card.tipKeys.AddRange(TextKeys.AdTips);

        card.picture = UiKit.AddImage(board, "Picture", null, UiKit.Center, new Vector2(0f, 70f), new Vector2(190f, 190f));
        card.picture.fit = ImageFit.Contain;
        card.picture.raycastTarget = false;
        card.pictureCaption = UiKit.AddLabel(board, "PictureCaption", TextKeys.Ads_ShopPicture, UiKit.Center, new Vector2(0f, -42f), new Vector2(700f, 44f), 30f, UiKit.PanelText, outline: false);
        card.pictureCaption.raycastTarget = false;
        int seed = StableHash(sceneName);
        for (int i = 0; i < PicturesPerFamily; i++)
        {
            card.pictureKeys.Add(ArtKeys.Tower((seed + i) % TowerPart.LookCount));
            card.pictureKeys.Add(ArtKeys.Hero((seed + (i * 7)) % HeroPart.LookCount));
        }

        card.bar = UiKit.AddSlider(board, "Progress", UiKit.Bottom, new Vector2(0f, 128f), new Vector2(560f, 30f));
        card.countdown = UiKit.AddLabel(board, "Countdown", TextKeys.Ads_RewardIn, UiKit.Bottom, new Vector2(0f, 172f), new Vector2(600f, 44f), 30f, UiKit.PanelText, outline: false, args: [5]);
        card.countdown.raycastTarget = false;
        card.collectButton = UiKit.AddButton(board, "Collect", ArtKeys.Button, TextKeys.Ads_Collect, UiKit.Bottom, new Vector2(0f, 62f), new Vector2(300f, 84f), card.Collect, 32f).gameObject;
        UiKit.AddButton(board, "Close", ArtKeys.ButtonRed, TextKeys.Common_Close, UiKit.TopRight, new Vector2(-18f, -18f), new Vector2(84f, 84f), card.Close, 44f);
        panel.SetActive(false);
        return card;
    }

    // string.GetHashCode differs between runs; the card's pictures should not
    private static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text)
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash & 0x7fffffff;
    }
}
