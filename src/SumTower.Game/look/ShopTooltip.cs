using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The one tooltip of the shop: the hovered card's name and, for a gadget, what it does in a battle, shown just above
/// the card (or below it, near the top of the grid), kept inside the window.
/// </summary>
public sealed class ShopTooltip : Component
{
    public RectTransform? panel;
    public Label? title;
    public Label? info;

    /// <summary>The canvas the panel is laid out in (bottom-left anchored).</summary>
    public RectTransform? canvas;

    /// <summary>Where the tooltip may go (the grid's area), so it never covers the tabs; the canvas when unset.</summary>
    public RectTransform? bounds;

    private ShopCard? owner;

    public ShopCard? Owner => owner;

    public void Show(ShopCard card, RectTransform cardRect, float lift)
    {
        if (panel is null || canvas is null)
        {
            return;
        }

        if (owner != card)
        {
            owner = card;
            if (title is not null)
            {
                LocalizedText.Show(title, card.nameKey, card.nameArgs);
            }

            bool hasInfo = !string.IsNullOrEmpty(card.infoKey);
            if (info is not null)
            {
                info.gameObject.SetActive(hasInfo);
                if (hasInfo)
                {
                    LocalizedText.Show(info, card.infoKey, []);
                }
            }

            panel.sizeDelta = new Vector2(panel.sizeDelta.X, hasInfo ? 150f : 64f);
            panel.gameObject.SetActive(true);
        }

        var origin = canvas.GetWorldRect().min;
        var area = (bounds ?? canvas).GetWorldRect();
        var box = cardRect.GetWorldRect();
        var size = panel.sizeDelta;
        float above = box.yMax + lift + 10f + (size.Y / 2f);
        float y = above + (size.Y / 2f) <= area.yMax ? above : box.yMin - 10f - (size.Y / 2f);
        float x = Math.Clamp(box.center.X, area.xMin + (size.X / 2f) + 8f, area.xMax - (size.X / 2f) - 8f);
        panel.anchoredPosition = new Vector2(x, y) - origin;
    }

    public void Hide(ShopCard card)
    {
        if (owner == card)
        {
            owner = null;
            panel?.gameObject.SetActive(false);
        }
    }
}
