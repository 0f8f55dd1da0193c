using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The life cycle every localized control shares: translate at start, then again on every language change, until
/// destroyed.
/// </summary>
public abstract class LocalizedComponent : Component
{
    private bool subscribed;

    /// <summary>Shows the current key or keys in the selected language.</summary>
    protected abstract void Relocalize();

    protected override void Start()
    {
        Relocalize();
        if (!subscribed)
        {
            LocalizationManager.OnLanguageChange += Relocalize;
            subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            LocalizationManager.OnLanguageChange -= Relocalize;
            subscribed = false;
        }
    }
}
