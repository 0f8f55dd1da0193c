using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Builds the local game services' layer, kept across scene loads on a canvas of its own above every scene (and
/// above the scene switch's curtain): the unlock toast off the right edge, high up, until an unlock, and the name dialog.
/// </summary>
public static class ServicesOverlayPart
{
    public const string CanvasName = "ServicesCanvas";
    public const int SortingOrder = 1100;

    private static readonly Vector2 CardSize = new(560f, 116f);

    // below the gold and the pause button, above where the monsters walk
    private const float CardY = -170f;

    public static ServicesOverlay Build(LocalGameServices services)
    {
        var canvas = UiKit.CreateCanvas(CanvasName, SortingOrder).gameObject;
        Component.DontDestroyOnLoad(canvas);
        var overlay = canvas.AddComponent<ServicesOverlay>();
        overlay.services = services;
        overlay.iconKeys.AddRange(services.Catalogue.Achievements.Select(a => a.Icon).Distinct(StringComparer.Ordinal));
        overlay.iconKeys.Add(ArtKeys.ToastCard);
        overlay.toast = Toast(canvas);
        overlay.dialog = Dialog(canvas, services);
        overlay.Listen();
        return overlay;
    }

    private static AchievementToast Toast(GameObject canvas)
    {
        var toast = canvas.AddComponent<AchievementToast>();
        var card = UiKit.AddImage(canvas, "Toast", ArtKeys.ToastCard, UiKit.TopRight, new Vector2(toast.hiddenX, CardY), CardSize);
        card.raycastTarget = false;
        // the card never takes a click meant for the scene under it
        card.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var go = card.gameObject;
        toast.card = go.GetComponent<RectTransform>();
        toast.icon = UiKit.AddImage(go, "Icon", ArtKeys.AchievementSchoolboy, UiKit.Left, new Vector2(66f, -2f), new Vector2(90f, 90f));
        var header = UiKit.AddLabel(go, "Header", TextKeys.Svc_Toast_Title, UiKit.Left, new Vector2(325f, 24f), new Vector2(400f, 34f), 25f, UiKit.Gold);
        header.alignment = TextAnchor.MiddleLeft;
        toast.title = UiKit.AddLabel(go, "Name", string.Empty, UiKit.Left, new Vector2(325f, -18f), new Vector2(400f, 50f), 36f, Color.white);
        toast.title.alignment = TextAnchor.MiddleLeft;
        go.SetActive(false);
        return toast;
    }

    private static NameDialog Dialog(GameObject canvas, LocalGameServices services)
    {
        var popup = UiKit.AddPopup(canvas, "NamePopup", new Vector2(760f, 420f), TextKeys.Svc_Name_Title, art: ArtKeys.WidePanel);
        var go = popup.gameObject;
        var hint = UiKit.AddLabel(go, "Hint", TextKeys.Svc_Name_Hint, UiKit.Center, new Vector2(0f, 62f), new Vector2(620f, 60f), 26f, UiKit.PanelText, outline: false);
        hint.wrap = true;
        var box = UiKit.AddImage(go, "Field", ArtKeys.BarBack, UiKit.Center, new Vector2(0f, -16f), new Vector2(540f, 76f));
        var field = UiKit.AddFigure(box.gameObject, "Text", string.Empty, UiKit.Center, Vector2.Zero, new Vector2(500f, 60f), 38f, Color.white);
        field.raycastTarget = false;
        var dialog = canvas.AddComponent<NameDialog>();
        dialog.services = services;
        dialog.popup = popup;
        dialog.field = field;
        UiKit.AddButton(go, "Ok", ArtKeys.Button, TextKeys.Common_Ok, UiKit.Bottom, new Vector2(140f, 70f), new Vector2(220f, 86f), dialog.Ok, 34f);
        UiKit.AddButton(go, "Cancel", ArtKeys.ButtonRed, TextKeys.Svc_Cancel, UiKit.Bottom, new Vector2(-140f, 70f), new Vector2(220f, 86f), dialog.Cancel, 30f);
        return dialog;
    }
}
