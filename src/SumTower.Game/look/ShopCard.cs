using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// One card of the shop's grid: under the pointer its face rises and the tooltip names it; its effect preview (an
/// explosion or a trail card's) plays while it is hovered. The card's button does the buying or selecting.
/// </summary>
public sealed class ShopCard : Component
{
    public Button? button;

    /// <summary>What rises: everything the card shows.</summary>
    public RectTransform? face;

    public ShopTooltip? tooltip;

    public string nameKey = string.Empty;
    public object?[] nameArgs = [];
    public string infoKey = string.Empty;

    /// <summary>Canvas units the face rises under the pointer.</summary>
    public float lift = 14f;

    private float raised;

    /// <summary>The pointer is over the card.</summary>
    public bool hovered => button is { isHovered: true } && button.isActiveAndEnabled;

    protected override void OnDisable()
    {
        raised = 0f;
        Place();
        tooltip?.Hide(this);
    }

    protected override void Update()
    {
        bool over = hovered;
        float goal = over ? 1f : 0f;
        if (raised != goal)
        {
            raised += (goal - raised) * MathF.Min(1f, Time.unscaledDeltaTime * 14f);
            if (MathF.Abs(goal - raised) < 0.002f)
            {
                raised = goal;
            }

            Place();
        }

        if (over && face is not null)
        {
            tooltip?.Show(this, face, 0f);
        }
        else
        {
            tooltip?.Hide(this);
        }
    }

    private void Place()
    {
        if (face is not null)
        {
            face.anchoredPosition = new Vector2(0f, lift * raised);
        }
    }
}
