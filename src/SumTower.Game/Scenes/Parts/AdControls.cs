using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The controls that offer a reward for a sponsor break: each calls the scene's <see cref="RewAd"/> with its ad type.</summary>
public static class AdControls
{
    /// <summary>A blue button with the sponsor mark that shows an ad of <paramref name="adType"/>.</summary>
    public static Button Offer(GameObject parent, string name, string captionKey, Vector2 anchor, Vector2 position, Vector2 size, AdHandles ads, int adType, object?[]? captionArgs = null)
    {
        var button = UiKit.AddButton(parent, name, ArtKeys.ButtonBlue, string.Empty, anchor, position, size, () => ads.Ads.ShowRewardedAd(adType));
        // the play mark says "a short break first"
        UiKit.AddImage(button.gameObject, "AdMark", ArtKeys.AdMark, UiKit.Left, new Vector2(size.Y * 0.42f, size.Y * 0.04f), new Vector2(size.Y * 0.5f, size.Y * 0.5f)).raycastTarget = false;
        var caption = UiKit.AddLabel(button.gameObject, "Caption", captionKey, UiKit.Center, new Vector2(size.Y * 0.22f, size.Y * 0.05f), new Vector2(size.X - (size.Y * 0.7f), size.Y * 0.8f), MathF.Min(34f, size.Y * 0.42f), args: captionArgs);
        caption.raycastTarget = false;
        return button;
    }

    /// <summary>The lose popup a resurrection closes, for both services.</summary>
    public static void LosePopup(AdHandles ads, GameObject popup)
    {
        ads.Ads.lose = popup;
        ads.Fallback.lose = popup;
    }
}
