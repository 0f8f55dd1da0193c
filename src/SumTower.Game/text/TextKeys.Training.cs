/*
 * Adds the training field's keys to the shared TextKeys class, each constant holding its own name
 * as the key, so renaming one also means changing the key it looks up.
 */
namespace SumTower.Game;

/// <summary>The texts of the training field and the menu's flag that points a new player to it.</summary>
public static partial class TextKeys
{
    public const string Training_Title = "Training_Title";

    public const string Training_Welcome = "Training_Welcome";

    public const string Training_GetReady = "Training_GetReady";

    public const string Training_Plates = "Training_Plates";

    public const string Training_Monster = "Training_Monster";

    public const string Training_Seven = "Training_Seven";

    public const string Training_Overshoot = "Training_Overshoot";

    public const string Training_ResetLine = "Training_ResetLine";

    public const string Training_WellDone = "Training_WellDone";

    public const string Training_Complete = "Training_Complete";

    public const string Training_TowerReady = "Training_TowerReady";

    public const string Training_DrawSum = "Training_DrawSum";

    /// <summary>
    /// MathLine shows this on the frame the tapped sum first equals the target, not again on each
    /// later frame.
    /// </summary>
    public const string Training_Good = "Training_Good";

    public const string Training_ToLevel1 = "Training_ToLevel1";

    /// <summary>
    /// TrainingDone.MenuBadge returns this key until the save records the training as finished,
    /// then null.
    /// </summary>
    public const string Training_StartHere = "Training_StartHere";
}
