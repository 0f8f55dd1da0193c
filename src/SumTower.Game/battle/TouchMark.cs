using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Paints something the blade touched: red when marked, white when not. A mark object (a ring or a check) shows with
/// the red, so marked and unmarked differ in more than colour for players who do not tell red from white.
/// </summary>
public static class TouchMark
{
    /// <summary>Name of the optional child that shows the mark on a tower target.</summary>
    public const string MarkChildName = "markRing";

    public static void Paint(SpriteRenderer? badge, GameObject? mark, bool marked)
    {
        if (badge is not null)
        {
            badge.color = marked ? Color.red : Color.white;
        }

        mark?.SetActive(marked);
    }

    /// <summary>Paints a tower target: its sprite and its "markRing" child, when it has one.</summary>
    public static void Paint(GameObject? target, bool marked)
    {
        if (target is null)
        {
            return;
        }

        Paint(target.GetComponent<SpriteRenderer>(), target.transform.Find(MarkChildName)?.gameObject, marked);
    }

    /// <summary>The component on the collider's object, or else on the object of the body that carries the collider.</summary>
    public static T? Carrier<T>(Collider2D other)
        where T : class => other.GetComponent<T>() ?? other.attachedRigidbody?.GetComponent<T>();
}
