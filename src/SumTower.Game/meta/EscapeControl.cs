using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What Esc does on this screen, decided in one place so every screen answers alike: the popup on top closes (only
/// it); else the story is skipped; else a battle pauses; else a menu goes back one screen, and the screen with
/// nowhere to go back to opens its prompt (the main menu asks whether to quit).
/// </summary>
public sealed class EscapeControl : Component
{
    private readonly List<Popup> popups = [];

    /// <summary>The battle's pause; Esc pauses through it.</summary>
    public PauseControl? pause;

    /// <summary>The opening story, skipped by Esc while it plays.</summary>
    public CutSceneShow? story;

    /// <summary>The menu screen Esc goes back to.</summary>
    public string? backScene;

    /// <summary>The popup Esc opens where there is no screen to go back to.</summary>
    public Popup? prompt;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Press();
        }
    }

    /// <summary>Does what Esc does here now.</summary>
    public void Press()
    {
        // the curtain is already falling on the way to another screen
        if (StartMenu.instance is { loadingSceneOperation: not null })
        {
            return;
        }

        // a sponsor break covers the whole window: Esc leaves it (without its reward) and does nothing beneath
        if (SponsorBreak.Current is { Showing: true } sponsorBreak)
        {
            sponsorBreak.Close();
            return;
        }

        if (TopPopup() is { } top)
        {
            if (top.closesOnEscape)
            {
                Dismiss(top);
            }

            return;
        }

        if (story is { isPlaying: true })
        {
            story.Skip();
        }
        else if (pause is not null)
        {
            pause.Toggle();
        }
        else if (!string.IsNullOrEmpty(backScene))
        {
            StartMenu.SwitchToScene(backScene);
        }
        else if (prompt is not null)
        {
            prompt.gameObject.SetActive(true);
            prompt.Open();
        }
    }

    /// <summary>The open popup drawn over every other one, if any.</summary>
    public Popup? TopPopup()
    {
        popups.Clear();
        ProgramRun.Current.CollectComponents(popups);
        Popup? top = null;
        foreach (var popup in popups)
        {
            // the later one wins a tie: it was made later, so it is drawn later
            if (popup.isOpen && (top is null || !DrawnBefore(popup.transform, top.transform)))
            {
                top = popup;
            }
        }

        popups.Clear();
        return top;
    }

    private void Dismiss(Popup top)
    {
        // the game resumes only when no other popup still holds it stopped (a panel opened over the pause popup)
        bool othersHoldPause = false;
        ProgramRun.Current.CollectComponents(popups);
        foreach (var popup in popups)
        {
            othersHoldPause |= !ReferenceEquals(popup, top) && popup.isOpen && popup.pausedGame;
        }

        popups.Clear();
        if (top.pausedGame && !othersHoldPause)
        {
            top.Close1();
        }
        else
        {
            top.Close();
        }
    }

    /// <summary>Whether <paramref name="a"/> is drawn before <paramref name="b"/>: by canvas order, then by place in the tree.</summary>
    private static bool DrawnBefore(Transform a, Transform b)
    {
        int orderA = CanvasOrder(a);
        int orderB = CanvasOrder(b);
        if (orderA != orderB)
        {
            return orderA < orderB;
        }

        var pathA = PathOf(a);
        var pathB = PathOf(b);
        for (int i = 0; i < pathA.Count && i < pathB.Count; i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i] < pathB[i];
            }
        }

        // a parent is drawn before what it holds
        return pathA.Count < pathB.Count;
    }

    private static int CanvasOrder(Transform t) => t.root.gameObject.GetComponent<Canvas>()?.sortingOrder ?? 0;

    private static List<int> PathOf(Transform t)
    {
        var path = new List<int>();
        for (var at = t; at.parent is not null; at = at.parent)
        {
            path.Add(at.GetSiblingIndex());
        }

        path.Reverse();
        return path;
    }
}
