using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The frame every menu screen is built in: the camera, the screen's controller, the canvas with the menu backdrop
/// (and a shade over it), the header's ribbon, title, gold and back button, the screen's Esc (back where the back
/// button goes), and the transition overlay of the animated scene switch, added last by <see cref="Finish"/> so it
/// sits above the screen's own content.
/// </summary>
public static class MenuFrame
{
    /// <summary>
    /// The frame up to the screen's own content. A screen with <paramref name="controller"/> gets a
    /// <see cref="GameController"/>; <paramref name="shade"/> is a full-screen colour over the backdrop.
    /// </summary>
    public static MenuFrameHandles Build(SceneBuildContext context, MenuHeader? header = null, bool controller = true, (string Name, Color Color)? shade = null)
    {
        context.PrepareArt(ArtKeys.MenuPrefix);
        context.PrepareArt(ArtKeys.UiPrefix);
        var cameraGo = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraGo.transform.position = new Vector3(0f, 0f, -10f);
        cameraGo.AddComponent<Camera>().backgroundColor = Color.Rgb(126, 200, 255);
        var screenController = controller ? new GameObject("GameController").AddComponent<GameController>() : null;
        // a menu is where the player comes back to after a sibling app's store page: its pending gold is paid here
        screenController?.gameObject.AddComponent<InstallCheck>();
        // the menus share one tune, which carries on from screen to screen
        SceneMusic.Add(SceneMusic.MenuTrack);
        var canvas = UiKit.CreateCanvas().gameObject;
        var backdrop = UiKit.AddFullImage(canvas, "Background", ArtKeys.MenuSky);
        backdrop.raycastTarget = false;
        backdrop.fit = ImageFit.Cover;
        if (shade is var (name, color))
        {
            UiKit.AddFullImage(canvas, name, null, color).raycastTarget = false;
        }

        var escape = canvas.AddComponent<EscapeControl>();
        var frame = new MenuFrameHandles(cameraGo, canvas, screenController, escape);
        if (header is not null)
        {
            escape.backScene = header.BackTo;
            UiKit.AddImage(canvas, "Ribbon", ArtKeys.Ribbon, UiKit.Top, new Vector2(0f, header.RibbonY), header.RibbonSize).raycastTarget = false;
            UiKit.AddLabel(canvas, "Title", header.Title, UiKit.Top, new Vector2(0f, header.RibbonY + 8f), header.TitleSize, header.FontSize, Color.white, args: header.TitleArgs);
            Gold(context, canvas, screenController);
            UiKit.AddButton(canvas, "Back", ArtKeys.MenuIconBack, string.Empty, UiKit.TopLeft, new Vector2(70f, -62f), new Vector2(96f, 96f), () => StartMenu.SwitchToScene(header.BackTo));
        }

        return frame;
    }

    /// <summary>The gold balance in the top right corner of <paramref name="parent"/>, kept by the screen's controller.</summary>
    public static void Gold(SceneBuildContext context, GameObject parent, GameController? controller)
    {
        context.PrepareArt(ArtKeys.GoldCoin);
        UiKit.AddImage(parent, "GoldIcon", ArtKeys.GoldCoin, UiKit.TopRight, new Vector2(-230f, -50f), new Vector2(58f, 58f)).raycastTarget = false;
        var gold = UiKit.AddFigure(parent, "GoldText", "0", UiKit.TopRight, new Vector2(-120f, -50f), new Vector2(170f, 58f), 40f, UiKit.Gold);
        gold.alignment = TextAnchor.MiddleLeft;
        if (controller is not null)
        {
            controller.goldText = gold;
        }
    }

    /// <summary>Closes the frame with the transition overlay, on top of everything the screen added.</summary>
    public static StartMenu Finish(SceneBuildContext context) => UiKit.AddTransitionOverlay(context);
}
