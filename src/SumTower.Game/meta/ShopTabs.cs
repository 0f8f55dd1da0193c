using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The shop's tabs: one page shows at a time, and its tab stands out from the others.</summary>
public sealed class ShopTabs : Component
{
    public GameObject?[] pages = [];
    public Image?[] tabs = [];

    public Color chosenTint = Color.white;
    public Color otherTint = Color.Rgb(170, 160, 190);

    /// <summary>The page on show.</summary>
    public int current = -1;

    public void Show(int page)
    {
        current = page;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == page);
        }

        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is { } tab)
            {
                tab.color = i == page ? chosenTint : otherTint;
            }
        }
    }

    protected override void Start()
    {
        if (current < 0)
        {
            Show(0);
        }
    }
}
