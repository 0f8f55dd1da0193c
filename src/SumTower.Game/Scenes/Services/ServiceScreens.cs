using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The two screens of the local game services, reached by name from the main menu's buttons: the achievements (each
/// with its icon, name, description, progress bar and unlock date; locked ones greyed) and the leaderboards (one
/// board at a time, its top local runs with name, score and date, the player's best highlighted). Both lists scroll,
/// and both screens show the player's name with a button that changes it.
/// </summary>
public static class ServiceScreens
{
    public const string AchievementsScene = "Achievements";
    public const string LeaderboardsScene = "Leaderboards";

    private const float AchievementRowHeight = 116f;
    private const float RunRowHeight = 48f;

    private static readonly Color LockedTint = Color.Rgb(120, 116, 132);
    private static readonly Color LockedText = Color.Rgb(190, 186, 200);

    public static void BuildAchievements(SceneBuildContext context)
    {
        var (canvas, services) = Frame(context, TextKeys.Svc_Achievements_Title);

        var states = services.AchievementStates();
        var count = UiKit.AddLabel(canvas, "Unlocked", TextKeys.Svc_Unlocked_Count, UiKit.TopRight, new Vector2(-220f, -160f), new Vector2(360f, 44f), 28f, UiKit.Gold, args: [states.Count(s => s.IsUnlocked), states.Count]);
        count.alignment = TextAnchor.MiddleRight;

        var content = ScrollList(canvas, "Achievements", new Vector2(0f, -80f), new Vector2(1080f, 470f), states.Count * AchievementRowHeight);
        for (int i = 0; i < states.Count; i++)
        {
            AchievementRow(content.gameObject, i, states[i]);
        }

        MenuFrame.Finish(context);
    }

    public static void BuildLeaderboards(SceneBuildContext context)
    {
        var (canvas, services) = Frame(context, TextKeys.Svc_Leaderboards_Title);

        var holder = UiKit.AddRect(canvas, "Board", UiKit.Center, new Vector2(0f, 110f), new Vector2(1120f, 120f)).gameObject;
        var screen = holder.AddComponent<LeaderboardScreen>();
        screen.services = services;
        screen.icon = UiKit.AddImage(holder, "Icon", ArtKeys.BoardKills, UiKit.Center, new Vector2(-380f, 0f), new Vector2(104f, 104f));
        screen.title = UiKit.AddLabel(holder, "Name", string.Empty, UiKit.Center, new Vector2(40f, 22f), new Vector2(700f, 56f), 42f, Color.white);
        screen.description = UiKit.AddLabel(holder, "Description", string.Empty, UiKit.Center, new Vector2(40f, -28f), new Vector2(700f, 36f), 24f, UiKit.Cream);
        UiKit.AddButton(holder, "Previous", ArtKeys.BoardPrevious, string.Empty, UiKit.Center, new Vector2(-500f, 0f), new Vector2(92f, 92f), screen.Previous);
        UiKit.AddButton(holder, "Next", ArtKeys.BoardNext, string.Empty, UiKit.Center, new Vector2(500f, 0f), new Vector2(92f, 92f), screen.Next);

        screen.content = ScrollList(canvas, "Runs", new Vector2(0f, -118f), new Vector2(940f, 320f), 0f);
        screen.best = UiKit.AddLabel(canvas, "YourBest", string.Empty, UiKit.Bottom, new Vector2(0f, 46f), new Vector2(900f, 46f), 30f, UiKit.Gold);

        var boards = services.Catalogue.Boards;
        screen.shownArt.AddRange(boards.Select(b => b.Icon));
        screen.shownArt.Add(ArtKeys.BoardBestRow);
        int first = 0;
        for (int i = 0; i < boards.Count; i++)
        {
            if (string.Equals(boards[i].Id, services.ShownBoard, StringComparison.Ordinal))
            {
                first = i;
            }
        }

        screen.Show(first);
        MenuFrame.Finish(context);
    }

    /// <summary>
    /// Fills a board's list: one line per run (rank, name, score, date), the line of the player's best in gold; a
    /// line that says so when there is no run yet. What the list held before is put away.
    /// </summary>
    public static void FillBoard(RectTransform content, IReadOnlyList<BoardRun> runs, BoardRun? best)
    {
        for (int i = content.transform.childCount - 1; i >= 0; i--)
        {
            var old = content.transform.GetChild(i).gameObject;
            old.SetActive(false);
            Component.Destroy(old);
        }

        float height = Math.Max(1, runs.Count) * RunRowHeight;
        content.sizeDelta = new Vector2(content.sizeDelta.X, height);
        content.anchoredPosition = Vector2.Zero;
        var list = content.gameObject;
        if (runs.Count == 0)
        {
            UiKit.AddLabel(list, "Empty", TextKeys.Svc_Board_Empty, UiKit.Top, new Vector2(0f, -RunRowHeight / 2f), new Vector2(900f, RunRowHeight - 6f), 28f, UiKit.Cream);
            return;
        }

        bool marked = false;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // the player's best run, once, even when an equal score stands beside it
            bool mine = !marked && best is not null && run.Score == best.Score && run.Date == best.Date;
            marked |= mine;
            RunRow(list, i, run, mine);
        }
    }

    /// <summary>A score as the boards show it: with the language's thousands separators.</summary>
    public static string Score(long score) => score.ToString("N0", ProgramRun.Current.Culture);

    /// <summary>A day as the boards and achievements show it: the local short date.</summary>
    public static string Date(DateTimeOffset at) => at.ToLocalTime().ToString("d", ProgramRun.Current.Culture);

    // the menu's landscape stays behind, dimmed, so the rows read well over it
    private static readonly (string Name, Color Color) Shade = ("Shade", Color.Rgb(24, 14, 48, 120));

    /// <summary>
    /// The menu frame with its title, back to the main menu, the profile line under it, and the services it shows:
    /// the platform the menu installed (a run without the local one, a test's fake, shows an empty profile).
    /// </summary>
    private static (GameObject Canvas, LocalGameServices Services) Frame(SceneBuildContext context, string title)
    {
        var header = new MenuHeader(title, -70f, new Vector2(520f, 130f), new Vector2(460f, 70f), 44f, "MainMenu");
        var canvas = MenuFrame.Build(context, header, shade: Shade).Canvas;
        context.PrepareArt(ArtKeys.AchievementPrefix);
        var services = GameServices.Current as LocalGameServices ?? new LocalGameServices(ProgressStore.InMemory());
        Profile(canvas, services);
        return (canvas, services);
    }

    /// <summary>"Player: NAME" under the header, and the button that opens the name dialog.</summary>
    private static void Profile(GameObject canvas, LocalGameServices services)
    {
        var label = UiKit.AddLabel(canvas, "Player", string.Empty, UiKit.TopLeft, new Vector2(250f, -160f), new Vector2(420f, 44f), 30f, Color.white);
        label.alignment = TextAnchor.MiddleLeft;
        var name = label.gameObject.AddComponent<ProfileNameLabel>();
        name.services = services;
        name.label = label;
        LocalizedText.Show(label, TextKeys.Svc_Player, services.PlayerName);
        UiKit.AddButton(canvas, "ChangeName", ArtKeys.ButtonBlue, TextKeys.Svc_Name_Change, UiKit.TopLeft, new Vector2(590f, -160f), new Vector2(240f, 60f), services.AskName, 24f);
    }

    /// <summary>A vertical scroll view clipped to its rectangle; returns the content the rows go in, top first.</summary>
    private static RectTransform ScrollList(GameObject canvas, string name, Vector2 position, Vector2 size, float contentHeight)
    {
        var view = UiKit.AddRect(canvas, name, UiKit.Center, position, size);
        // an invisible face, so the wheel and a drag anywhere over the list scroll it
        UiKit.AddFullImage(view.gameObject, "Face", null, Color.clear);
        view.gameObject.AddComponent<RectMask>();
        var content = UiKit.AddRect(view.gameObject, "Content", UiKit.Top, Vector2.Zero, new Vector2(0f, contentHeight));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return content;
    }

    private static void AchievementRow(GameObject list, int index, AchievementState state)
    {
        var entry = state.Entry;
        bool open = state.IsUnlocked;
        var row = UiKit.AddImage(list, entry.Id, ArtKeys.BarBack, UiKit.Top, new Vector2(0f, (-AchievementRowHeight / 2f) - (index * AchievementRowHeight)), new Vector2(1060f, AchievementRowHeight - 10f), open ? null : LockedTint);
        var go = row.gameObject;
        var icon = UiKit.AddImage(go, "Icon", entry.Icon, UiKit.Left, new Vector2(66f, 0f), new Vector2(90f, 90f), open ? null : LockedTint);
        icon.raycastTarget = false;
        if (!open)
        {
            UiKit.AddImage(icon.gameObject, "Lock", ArtKeys.AchievementLock, UiKit.BottomRight, new Vector2(-10f, 12f), new Vector2(44f, 44f)).raycastTarget = false;
        }

        Color text = open ? Color.white : LockedText;
        var title = UiKit.AddLabel(go, "Name", entry.NameKey, UiKit.Left, new Vector2(350f, 22f), new Vector2(420f, 44f), 32f, open ? UiKit.Gold : text);
        title.alignment = TextAnchor.MiddleLeft;
        var description = UiKit.AddLabel(go, "Description", entry.DescriptionKey, UiKit.Left, new Vector2(350f, -22f), new Vector2(420f, 40f), 22f, text);
        description.alignment = TextAnchor.MiddleLeft;
        description.wrap = true;

        var bar = UiKit.AddSlider(go, "Progress", UiKit.Center, new Vector2(190f, -16f), new Vector2(260f, 30f));
        bar.SetValueWithoutNotify(state.Fraction);
        if (entry.Kind == ServiceKind.Incremental)
        {
            UiKit.AddLabel(go, "Steps", TextKeys.Svc_Progress, UiKit.Center, new Vector2(190f, 22f), new Vector2(260f, 34f), 24f, text, args: [Math.Min(state.Steps, entry.Steps), entry.Steps]);
        }
        else
        {
            string percent = ((int)Math.Round(state.Fraction * 100f)).ToString(ProgramRun.Current.Culture) + "%";
            UiKit.AddFigure(go, "Steps", percent, UiKit.Center, new Vector2(190f, 22f), new Vector2(260f, 34f), 24f, text);
        }

        var status = open
            ? UiKit.AddLabel(go, "Status", TextKeys.Svc_Unlocked, UiKit.Right, new Vector2(-120f, 0f), new Vector2(210f, 70f), 24f, UiKit.Gold, args: [Date(state.UnlockedAt!.Value)])
            : UiKit.AddLabel(go, "Status", TextKeys.Svc_Locked, UiKit.Right, new Vector2(-120f, 0f), new Vector2(210f, 70f), 26f, text);
        status.wrap = true;
    }

    private static void RunRow(GameObject list, int index, BoardRun run, bool mine)
    {
        var row = UiKit.AddImage(list, "Run" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), mine ? ArtKeys.BoardBestRow : ArtKeys.BarBack, UiKit.Top, new Vector2(0f, (-RunRowHeight / 2f) - (index * RunRowHeight)), new Vector2(920f, RunRowHeight - 6f));
        var go = row.gameObject;
        Color ink = mine ? UiKit.Ink : Color.white;
        bool outline = !mine;
        UiKit.AddFigure(go, "Rank", (index + 1).ToString(ProgramRun.Current.Culture), UiKit.Left, new Vector2(46f, 0f), new Vector2(60f, 38f), 28f, ink, outline);
        var name = UiKit.AddLabel(go, "Name", TextKeys.Svc_Name_Shown, UiKit.Left, new Vector2(300f, 0f), new Vector2(400f, 38f), 28f, ink, outline, [run.Name]);
        name.alignment = TextAnchor.MiddleLeft;
        var score = UiKit.AddFigure(go, "Score", Score(run.Score), UiKit.Right, new Vector2(-300f, 0f), new Vector2(200f, 38f), 28f, mine ? UiKit.Ink : UiKit.Gold, outline);
        score.alignment = TextAnchor.MiddleRight;
        UiKit.AddFigure(go, "Date", Date(run.Date), UiKit.Right, new Vector2(-100f, 0f), new Vector2(170f, 34f), 24f, ink, outline);
    }
}
