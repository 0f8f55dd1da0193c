using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Meta;

/// <summary>A canvas with a HUD, a popup (optionally inside a holder) and a top strip, as a scene would lay them out.</summary>
internal static class PopupScene
{
    public const string PopupName = "Lose";

    public static void Build(bool nested = false, bool withController = false)
    {
        var canvas = UiKit.CreateCanvas();
        UiKit.AddImage(canvas.gameObject, "Hud", "ui/panel", UiKit.TopLeft, new Vector2(150f, -60f), new Vector2(300f, 100f));
        var parent = canvas.gameObject;
        if (nested)
        {
            parent = UiKit.AddStretched(canvas.gameObject, "Holder").gameObject;
        }

        var popup = UiKit.AddPopup(parent, PopupName, new Vector2(700f, 480f), "Defeat");
        UiKit.AddCloseButton(popup);
        UiKit.AddImage(canvas.gameObject, "Top", "ui/white", UiKit.Top, Vector2.Zero, new Vector2(1280f, 20f));

        if (withController)
        {
            var controller = new GameObject("GameController");
            controller.AddComponent<GameController>();
            popup.TargetObj = controller;
        }
    }

    public static Popup PopupOf(GameHost host) => host.Component<Popup>()!;

    /// <summary>Shows the panel the way its callers do, then runs one of its open operations.</summary>
    public static Popup Show(GameHost host, Action<Popup> open)
    {
        var popup = PopupOf(host);
        popup.gameObject.SetActive(true);
        open(popup);
        return popup;
    }

    public static GameObject? Backdrop(GameHost host) => host.FindAny(Popup.BackgroundName);

    /// <summary>The backdrop's alpha as drawn: its colour times its fade.</summary>
    public static float BackdropAlpha(GameHost host) => Backdrop(host)!.GetComponent<Image>()!.finalColor.a;

    public static string[] CanvasChildren(GameHost host)
    {
        var canvas = host.Find(UiKit.CanvasName)!.transform;
        return [.. canvas.Children.Select(c => c.gameObject.name)];
    }
}
