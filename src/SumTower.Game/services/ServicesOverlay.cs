using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The local game services' own layer over every scene, kept across scene loads: the unlock toast and the name
/// dialog, on a canvas above the scene's. It listens to the services while it lives. It also names every icon a
/// toast may show, so each scene prepares them with its own art.
/// </summary>
public sealed class ServicesOverlay : Component
{
    public const string ObjectName = "ServicesOverlay";

    public LocalGameServices? services;

    public AchievementToast? toast;

    public NameDialog? dialog;

    /// <summary>Art a toast may show at any moment.</summary>
    public List<string> iconKeys = [];

    private bool listening;

    /// <summary>Starts listening to <see cref="services"/>: unlocks go to the toast, a wanted name to the dialog.</summary>
    public void Listen()
    {
        if (listening || services is null)
        {
            return;
        }

        listening = true;
        services.Unlocked += OnUnlocked;
        services.NameWanted += OnNameWanted;
    }

    protected override void OnDestroy()
    {
        if (listening && services is not null)
        {
            services.Unlocked -= OnUnlocked;
            services.NameWanted -= OnNameWanted;
            listening = false;
        }
    }

    private void OnUnlocked(AchievementState unlocked) => toast?.Show(unlocked);

    private void OnNameWanted() => dialog?.Ask();
}
