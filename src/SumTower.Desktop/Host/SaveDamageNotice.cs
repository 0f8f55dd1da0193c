using System.Numerics;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Host;

/// <summary>
/// Tells the player, on the first screen, that the save was damaged and what the game did about it. The damaged
/// file has been moved aside, so the next start finds a whole save and says nothing: the notice comes once.
/// </summary>
public static class SaveDamageNotice
{
    /// <summary>Game seconds the notice stays up.</summary>
    public const float Seconds = 8f;

    /// <summary>A band at the top of the screen over everything else; it lets the pointer through to what is below.</summary>
    public static GameObject Show(SaveDamage damage)
    {
        var canvas = UiKit.CreateCanvas("SaveNotice", sortingOrder: 900);
        var band = UiKit.AddImage(canvas.gameObject, "SaveNoticeBand", null, UiKit.Top, new Vector2(0f, -225f), new Vector2(760f, 100f), UiKit.Ink.WithAlpha(0.88f));
        band.raycastTarget = false;
        var text = UiKit.AddLabel(band.gameObject, "SaveNoticeText", damage.BackupUsed ? TextKeys.Save_Restored : TextKeys.Save_Lost, UiKit.Center, Vector2.Zero, new Vector2(720f, 90f), 28f);
        text.raycastTarget = false;
        // two or three lines of a sentence, in every language, rather than one line shrunk out of reach
        text.wrap = true;
        text.shrinkToFit = false;
        Component.Destroy(canvas.gameObject, Seconds);
        return canvas.gameObject;
    }
}
