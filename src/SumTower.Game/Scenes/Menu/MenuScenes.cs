using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The menus: the main menu with its opening story, the world select, the four level selects and the loading screen.</summary>
public static class MenuScenes
{
    // ---------- main menu ----------

    public static void BuildMainMenu(SceneBuildContext context)
    {
        var frame = MenuFrame.Build(context);
        var controller = frame.Controller!;
        var canvas = frame.Canvas;
        context.PrepareArt(ArtKeys.CutPrefix);
        // under the worlds, over the top of the bottom row for the moment it shows
        var notice = Notice(canvas, new Vector2(0f, 126f));

        var content = UiKit.AddStretched(canvas, "MenuContent").gameObject;
        UiKit.AddImage(content, "Logo", ArtKeys.Logo, UiKit.Top, new Vector2(0f, -120f), new Vector2(620f, 206f)).raycastTarget = false;
        var logo = UiKit.AddLabel(content, "Title", TextKeys.Menu_Title, UiKit.Top, new Vector2(0f, -146f), new Vector2(480f, 96f), 80f, UiKit.Gold);
        logo.outlineWidth = 4f;
        MenuFrame.Gold(context, content, controller);

        UiKit.AddButton(content, "Play", ArtKeys.Button, TextKeys.Menu_Play, UiKit.Center, new Vector2(0f, 30f), new Vector2(340f, 116f), () => StartMenu.SwitchToScene("Groups"), 58f);

        // quick entries to the worlds: open or locked by the number of worlds opened so far
        var worlds = UiKit.AddRect(content, "Worlds", UiKit.Center, new Vector2(0f, -130f), new Vector2(4 * 150f, 140f)).gameObject;
        worlds.AddComponent<OpenMainMenu>();
        var opener = worlds.AddComponent<GameMainMenu>();
        opener.levelNum = 1;
        for (int g = 1; g <= LevelTable.GroupCount; g++)
        {
            int group = g;
            WorldButton(worlds, group, new Vector2(-225f + ((g - 1) * 150f), 0f), new Vector2(112f, 140f), 40f, () => StartMenu.SwitchToScene(LevelTable.SelectScene(group)), notice);
        }

        var quitButton = UiKit.AddButton(content, "Quit", ArtKeys.ButtonRed, TextKeys.Menu_Quit, UiKit.TopLeft, new Vector2(110f, -60f), new Vector2(180f, 76f), fontSize: 32f);

        // the bottom row: whatever the features registered, each a button with its name under it
        var menu = new MenuEntryContext(controller, ComingPanel(canvas), SettingsScreen.Build(canvas));
        DailyPanel.Build(canvas);
        LeaderBoardMenu.Build(canvas, content);
        var entries = MenuEntries.All;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            float x = (i - ((entries.Count - 1) * 0.5f)) * 150f;
            var button = UiKit.AddButton(content, e.Name, e.Icon, string.Empty, UiKit.Bottom, new Vector2(x, 96f), new Vector2(112f, 112f), () => e.Open(menu));
            UiKit.AddLabel(button.gameObject, "Name", e.Label, UiKit.Bottom, new Vector2(0f, -18f), new Vector2(140f, 34f), 24f, Color.white).raycastTarget = false;
            if (e.Badge is not null)
            {
                EntryBadge(button.gameObject, e.Badge);
            }
        }

        var ads = MenuAds(context, canvas, content);

        RaidChooser.Build(canvas, ads);
        notice.panel!.transform.SetAsLastSibling();
        var quit = QuitPopup(canvas);
        quitButton.onClick.AddListener(() => Open(quit));
        var cut = BuildCutScene(canvas);
        var gate = new GameObject("CutSceneGate").AddComponent<ActiveCutScene>();
        gate.cutScene = cut.gameObject;
        gate.activeScene = content;
        // the story's black ground covers the whole window
        gate.behindCutScene = canvas.transform.Find("Background")?.gameObject;
        cut.gate = gate;
        // decided now rather than at its start: the first frame's art is what the built scene shows
        gate.ShowWhatIsDue();

        // Esc skips the story; on the menu itself there is nowhere to go back to but out of the game
        frame.Escape.story = cut;
        frame.Escape.prompt = quit;
        MenuFrame.Finish(context);
    }

    /// <summary>The sibling apps' corner, and a sponsor break for a little free gold under the balance.</summary>
    private static AdHandles MenuAds(SceneBuildContext context, GameObject canvas, GameObject content)
    {
        PromotionScreen.Build(context, canvas, content);
        var ads = AdsPart.Build(context.Scene.name);
        AdControls.Offer(content, "FreeGold", TextKeys.Ads_FreeGold, UiKit.TopRight, new Vector2(-150f, -118f), new Vector2(230f, 64f), ads, AdRewarder.Gold100);
        return ads;
    }

    /// <summary>A small ribbon over the top of an entry's button, showing what its badge names (hidden when nothing).</summary>
    private static MenuBadge EntryBadge(GameObject button, Func<string?> badge)
    {
        var flag = UiKit.AddImage(button, "Badge", ArtKeys.ButtonRed, UiKit.Top, new Vector2(0f, 6f), new Vector2(140f, 38f));
        flag.raycastTarget = false;
        var shown = button.AddComponent<MenuBadge>();
        shown.badge = badge;
        shown.flag = flag.gameObject;
        shown.text = UiKit.AddLabel(flag.gameObject, "Text", string.Empty, UiKit.Center, Vector2.Zero, new Vector2(132f, 32f), 22f, Color.white);
        shown.text.raycastTarget = false;
        flag.gameObject.SetActive(false);
        return shown;
    }

    private static void Open(Popup popup)
    {
        popup.gameObject.SetActive(true);
        popup.Open();
    }

    /// <summary>"Quit the game?": Quit asks the host to end the program (it saves on the way out), Stay closes it.</summary>
    private static Popup QuitPopup(GameObject canvas)
    {
        var popup = UiKit.AddPopup(canvas, "QuitPopup", new Vector2(600f, 300f), TextKeys.Quit_Title, art: ArtKeys.WidePanel);
        var go = popup.gameObject;
        UiKit.AddButton(go, "Yes", ArtKeys.ButtonRed, TextKeys.Quit_Yes, UiKit.Bottom, new Vector2(-130f, 74f), new Vector2(210f, 90f), static () => GamePlatform.Current.Host.Quit(), 36f);
        UiKit.AddButton(go, "No", ArtKeys.Button, TextKeys.Quit_No, UiKit.Bottom, new Vector2(130f, 74f), new Vector2(210f, 90f), popup.Close, 36f);
        return popup;
    }

    /// <summary>The line that says what opens a locked world or level, at <paramref name="position"/> above the bottom edge.</summary>
    private static LockedNotice Notice(GameObject canvas, Vector2 position)
    {
        var panel = UiKit.AddImage(canvas, "LockedNotice", ArtKeys.BarBack, UiKit.Bottom, position, new Vector2(760f, 64f)).gameObject;
        panel.GetComponent<Image>()!.raycastTarget = false;
        panel.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var notice = canvas.AddComponent<LockedNotice>();
        notice.panel = panel;
        notice.text = UiKit.AddLabel(panel, "Text", string.Empty, UiKit.Center, Vector2.Zero, new Vector2(740f, 56f), 32f, UiKit.Gold);
        notice.text.raycastTarget = false;
        panel.SetActive(false);
        return notice;
    }

    private static CutSceneShow BuildCutScene(GameObject canvas)
    {
        var root = UiKit.AddStretched(canvas, "CutScene").gameObject;
        UiKit.AddFullImage(root, "Black", null, Color.Rgb(12, 8, 24));
        var show = root.AddComponent<CutSceneShow>();
        for (int i = 1; i <= 3; i++)
        {
            var picture = UiKit.AddFullImage(root, "Picture" + i, ArtKeys.CutScene(i));
            picture.raycastTarget = false;
            // painted 16:9: other window shapes crop it rather than turn its knight and sun into ovals
            picture.fit = ImageFit.Cover;
            picture.color = picture.color.WithAlpha(i == 1 ? 1f : 0f);
            show.pictures.Add(picture);
        }

        show.captions.AddRange(TextKeys.CutSceneCaptions);
        // the band runs across the whole window, whatever its shape
        var band = UiKit.AddImage(root, "CaptionBack", null, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(0f, 110f), Color.Rgb(12, 8, 24, 150));
        band.raycastTarget = false;
        var bandRect = band.GetComponent<RectTransform>()!;
        bandRect.anchorMin = Vector2.Zero;
        bandRect.anchorMax = new Vector2(1f, 0f);
        show.caption = UiKit.AddLabel(root, "Caption", string.Empty, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(1100f, 90f), 34f, Color.white);
        show.caption.wrap = true;
        UiKit.AddButton(root, "Skip", ArtKeys.ButtonBlue, TextKeys.CutScene_Skip, UiKit.TopRight, new Vector2(-110f, -60f), new Vector2(180f, 76f), show.Skip, 32f);
        return show;
    }

    private static ComingSoonPanel ComingPanel(GameObject canvas)
    {
        var popup = UiKit.AddPopup(canvas, "ComingPopup", new Vector2(700f, 400f), TextKeys.Soon_Title, art: ArtKeys.WidePanel);
        var panel = canvas.AddComponent<ComingSoonPanel>();
        panel.popup = popup;
        panel.title = popup.transform.Find("Title")?.gameObject.GetComponent<Label>();
        panel.body = UiKit.AddLabel(popup.gameObject, "Text", string.Empty, UiKit.Center, new Vector2(0f, -10f), new Vector2(580f, 170f), 32f, UiKit.PanelText, outline: false);
        panel.body.wrap = true;
        UiKit.AddButton(popup.gameObject, "Ok", ArtKeys.Button, TextKeys.Common_Ok, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(200f, 84f), popup.Close, 36f);
        return panel;
    }

    // ---------- world select ----------

    public static void BuildGroups(SceneBuildContext context)
    {
        var canvas = MenuFrame.Build(context, new MenuHeader(TextKeys.Groups_Title, -70f, new Vector2(520f, 130f), new Vector2(460f, 70f), 44f, "MainMenu")).Canvas;
        var notice = Notice(canvas, new Vector2(0f, 70f));

        var cards = UiKit.AddRect(canvas, "Worlds", UiKit.Center, new Vector2(0f, -40f), new Vector2(4 * 290f, 380f)).gameObject;
        cards.AddComponent<LevelManager5>();
        var opener = cards.AddComponent<GameMenu>();
        opener.levelNum = 1;
        for (int g = 1; g <= LevelTable.GroupCount; g++)
        {
            int group = g;
            var card = WorldButton(cards, group, new Vector2(-435f + ((g - 1) * 290f), 0f), new Vector2(250f, 312f), 64f, () => StartMenu.SwitchToScene(LevelTable.SelectScene(group)), notice);
            UiKit.AddLabel(card, "Name", TextKeys.WorldNames[g - 1], UiKit.Bottom, new Vector2(0f, -28f), new Vector2(260f, 40f), 28f, Color.white).raycastTarget = false;
        }

        notice.panel!.transform.SetAsLastSibling();

        MenuFrame.Finish(context);
    }

    /// <summary>
    /// A world's button as the unlock displays expect: first child the open look (a card you can press), second
    /// child the locked look, which shows until the display opens it; a click on it says what opens the world.
    /// </summary>
    private static GameObject WorldButton(GameObject parent, int group, Vector2 position, Vector2 size, float numberSize, Action open, LockedNotice notice)
    {
        var slot = UiKit.AddRect(parent, "World" + group, UiKit.Center, position, size).gameObject;
        var openLook = UiKit.AddButton(slot, "Open", ArtKeys.MenuGroup(group), string.Empty, UiKit.Center, Vector2.Zero, size, open).gameObject;
        UiKit.AddFigure(openLook, "Number", group.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Bottom, new Vector2(0f, size.Y * 0.2f), new Vector2(size.X * 0.6f, numberSize * 1.3f), numberSize, Color.white).raycastTarget = false;
        openLook.SetActive(false);
        var locked = UiKit.AddImage(slot, "Locked", ArtKeys.MenuGroup(group), UiKit.Center, Vector2.Zero, size, Color.Rgb(150, 150, 160)).gameObject;
        UiKit.AddFullImage(locked, "Veil", ArtKeys.GroupLocked);
        Lock(locked, LockedSlot.WorldMessage(group), notice);
        return slot;
    }

    /// <summary>Makes a locked look answer a click: it shakes and the notice says <paramref name="message"/>.</summary>
    private static void Lock(GameObject locked, (string Key, object?[] Args) message, LockedNotice notice)
    {
        var slot = locked.AddComponent<LockedSlot>();
        (slot.textKey, slot.args) = message;
        slot.notice = notice;
        locked.AddComponent<Button>().onClick.AddListener(slot.Click);
    }

    // ---------- level select ----------

    /// <summary>The level select of a group, from the level table its build-list entry carries.</summary>
    public static void BuildGroupSelect(SceneBuildContext context, int group)
    {
        var table = context.Content<LevelTable>();
        var header = new MenuHeader(TextKeys.World_Title, -64f, new Vector2(560f, 140f), new Vector2(520f, 70f), 40f, "Groups")
        {
            TitleArgs = [group, new TextArg(TextKeys.WorldNames[group - 1])],
        };
        var frame = MenuFrame.Build(context, header, shade: ("Tint", GroupTint(group)));
        var controller = frame.Controller!;
        var canvas = frame.Canvas;
        var notice = Notice(canvas, new Vector2(0f, 56f));

        var rows = table.LevelsOfGroup(group);
        var (grid, bar) = LevelList.Build(canvas, rows.Count, GroupTint(group).WithAlpha(1f));
        AddLevelDisplay(grid, group);
        string button = ArtKeys.LevelButton(rows[0].Theme);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var slot = UiKit.AddRect(grid, "Level" + row.LevelNum, UiKit.Top, LevelList.Slot(i), new Vector2(150f, 150f)).gameObject;
            var open = UiKit.AddButton(slot, "Open", button, string.Empty, UiKit.Center, Vector2.Zero, new Vector2(150f, 150f), () =>
            {
                controller.EnemyNumber(row.Difficulty);
                controller.LoadLvl(row.Scene);
            }).gameObject;
            var number = UiKit.AddFigure(open, "Number", row.LevelNum.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Center, new Vector2(0f, 4f), new Vector2(100f, 70f), 52f, Color.white);
            number.raycastTarget = false;
            var stars = StarDisplay.AddRow(open, "Done", UiKit.Bottom, new Vector2(0f, 14f), 34f, 2f);
            var mark = open.AddComponent<LevelDoneMark>();
            mark.group = group;
            mark.levelNum = row.LevelNum;
            mark.scene = row.Scene;
            mark.star = stars.gameObject;
            mark.stars = stars;
            open.SetActive(false);
            var locked = UiKit.AddImage(slot, "Locked", ArtKeys.LevelLocked, UiKit.Center, Vector2.Zero, new Vector2(150f, 150f)).gameObject;
            Lock(locked, LockedSlot.LevelMessage(group, row.LevelNum), notice);
        }

        LevelList.GiveWay(canvas, bar);
        notice.panel!.transform.SetAsLastSibling();

        var completion = canvas.AddComponent<GroupCompletion>();
        completion.group = group;
        completion.levelsInGroup = rows.Count;
        MenuFrame.Finish(context);
    }

    private static void AddLevelDisplay(GameObject grid, int group)
    {
        switch (group)
        {
            case 1:
                grid.AddComponent<LevelManager>();
                break;
            case 2:
                grid.AddComponent<LevelManager2>();
                break;
            case 3:
                grid.AddComponent<LevelManager3>();
                break;
            default:
                grid.AddComponent<LevelManager4>();
                break;
        }
    }

    private static Color GroupTint(int group) => group switch
    {
        1 => Color.Rgb(80, 180, 90, 40),
        2 => Color.Rgb(200, 110, 40, 60),
        3 => Color.Rgb(150, 200, 255, 70),
        _ => Color.Rgb(200, 50, 30, 70),
    };

    // ---------- loading and notices ----------

    public static void BuildLoading(SceneBuildContext context)
    {
        var canvas = MenuFrame.Build(context, controller: false, shade: ("Veil", Color.Rgb(20, 12, 40, 150))).Canvas;
        UiKit.AddLabel(canvas, "Text", TextKeys.Loading_Text, UiKit.Center, new Vector2(0f, 60f), new Vector2(600f, 90f), 64f, UiKit.Gold);
        var slider = UiKit.AddSlider(canvas, "Progress", UiKit.Center, new Vector2(0f, -40f), new Vector2(520f, 40f));
        var loading = canvas.AddComponent<Loading>();
        loading.sceneID = 0;
        loading.loadSlider = slider;
    }

    /// <summary>A placeholder for a screen still on its way, so the build list keeps its numbering; its title is a text key.</summary>
    public static void BuildComingSoon(SceneBuildContext context, string titleKey)
    {
        var frame = MenuFrame.Build(context, controller: false);
        var canvas = frame.Canvas;
        frame.Escape.backScene = "MainMenu";
        UiKit.AddImage(canvas, "Panel", ArtKeys.WidePanel, UiKit.Center, Vector2.Zero, new Vector2(700f, 380f)).raycastTarget = false;
        UiKit.AddLabel(canvas, "Title", titleKey, UiKit.Center, new Vector2(0f, 100f), new Vector2(600f, 80f), 54f, UiKit.Gold);
        UiKit.AddLabel(canvas, "Text", TextKeys.Soon_Notice, UiKit.Center, new Vector2(0f, 10f), new Vector2(600f, 60f), 38f, UiKit.PanelText, outline: false);
        UiKit.AddButton(canvas, "Back", ArtKeys.Button, TextKeys.Common_Back, UiKit.Center, new Vector2(0f, -100f), new Vector2(240f, 90f), () => StartMenu.SwitchToScene("MainMenu"), 36f);
        MenuFrame.Finish(context);
    }
}
