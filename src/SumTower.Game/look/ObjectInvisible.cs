using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps three interface objects out of a scrolled list's way: they show only while the scroll bar is at its top
/// (value 0.95 or more) and hide as soon as the list is scrolled down under them.
/// </summary>
public sealed class ObjectInvisible : Component
{
    public const float ShowFrom = 0.95f;

    public GameObject? gadget;
    public GameObject? settings;
    public GameObject? gold;
    public Scrollbar? scrollbar;

    protected override void Update()
    {
        if (scrollbar is null)
        {
            return;
        }

        bool show = scrollbar.value >= ShowFrom;
        gadget?.SetActive(show);
        settings?.SetActive(show);
        gold?.SetActive(show);
    }
}
