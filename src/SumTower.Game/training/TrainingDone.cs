using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// On the closing text of the training: when it shows, the training counts as finished on this save (the menu's
/// "Start here" flag goes) and the blade is put away, so a stray swipe over the end cannot cost a heart.
/// </summary>
public sealed class TrainingDone : Component
{
    public GameObject? blade;

    /// <summary>Whether this save has finished the training.</summary>
    public static bool Finished => ProgressKeys.IsBought(ProgressKeys.TrainingDone);

    /// <summary>The text key of the main menu's flag on the training entry: shown until the training is finished.</summary>
    public static string? MenuBadge() => Finished ? null : TextKeys.Training_StartHere;

    protected override void OnEnable()
    {
        ProgressKeys.SetInt(ProgressKeys.TrainingDone, ProgressKeys.Bought);
        blade?.SetActive(false);
    }
}
