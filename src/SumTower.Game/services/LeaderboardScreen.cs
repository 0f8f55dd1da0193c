using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The leaderboards screen's board on show: its icon, name and description, its top local runs and the player's
/// best, highlighted among them. The arrows step through the boards; the list is rebuilt for each.
/// </summary>
public sealed class LeaderboardScreen : Component
{
    public LocalGameServices? services;

    public Image? icon;

    public Label? title;

    public Label? description;

    public Label? best;

    /// <summary>The scroll list's content, which holds one line per run.</summary>
    public RectTransform? content;

    public int index;

    /// <summary>What the screen may show as it steps through the boards: their icons, the best run's line (so the scene prepares them all).</summary>
    public List<string> shownArt = [];

    public ServiceEntry? board => services is null || services.Catalogue.Boards.Count == 0 ? null
        : services.Catalogue.Boards[Math.Clamp(index, 0, services.Catalogue.Boards.Count - 1)];

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    /// <summary>Shows the board at <paramref name="at"/> (wrapping round).</summary>
    public void Show(int at)
    {
        if (services is null || services.Catalogue.Boards.Count == 0)
        {
            return;
        }

        int count = services.Catalogue.Boards.Count;
        index = ((at % count) + count) % count;
        var entry = board!;
        if (icon is not null)
        {
            icon.sprite = entry.Icon;
        }

        if (title is not null)
        {
            LocalizedText.Show(title, entry.NameKey);
        }

        if (description is not null)
        {
            LocalizedText.Show(description, entry.DescriptionKey);
        }

        var mine = services.Best(entry.Id);
        if (best is not null)
        {
            if (mine is null)
            {
                LocalizedText.Show(best, TextKeys.Svc_Board_NoBest);
            }
            else
            {
                LocalizedText.Show(best, TextKeys.Svc_Board_YourBest, ServiceScreens.Score(mine.Score), ServiceScreens.Date(mine.Date));
            }
        }

        if (content is not null)
        {
            ServiceScreens.FillBoard(content, services.Runs(entry.Id), mine);
        }
    }

    private void Step(int by) => Show(index + by);
}
