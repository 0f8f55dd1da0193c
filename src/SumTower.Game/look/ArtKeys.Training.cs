namespace SumTower.Game;

/// <summary>The training field's own pictures: its chalkboard panels, the guide lines' finger and the sum stones.</summary>
public static partial class ArtKeys
{
    public const string TrainingPrefix = "training/";

    /// <summary>A slate in a wooden frame, the instruction panels' face (chalk on a board: this is a lesson).</summary>
    public const string TrainingBoard = "training/board";

    /// <summary>A pointing hand that rides on the end of a guide line being drawn.</summary>
    public const string TrainingFinger = "training/finger";

    /// <summary>A round river stone of the free "draw your own sum" moment; its number rides on it.</summary>
    public const string TrainingStone = "training/stone";

    /// <summary>A soft chalk dot, the glow at both ends of a guide line.</summary>
    public const string TrainingChalkDot = "training/chalk-dot";
}
