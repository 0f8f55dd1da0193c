/*
 * Holds the text keys of the achievement and leaderboard screens, the name dialog and the toast,
 * each constant's value equal to its name. A key becomes text through GameText, directly or by way
 * of KeyedText, which can translate it again after a language change. Where a text has places such
 * as {0}, the caller must pass at least as many arguments as the highest place asks for, or the
 * whole text shows unfilled.
 */
namespace SumTower.Game;

/// <summary>The game services' texts: the two screens, the name dialog, the toast, and each achievement and board.</summary>
public static partial class TextKeys
{
    public const string Menu_Achievements = "Menu_Achievements";
    public const string Menu_Leaderboards = "Menu_Leaderboards";

    public const string Svc_Achievements_Title = "Svc_Achievements_Title";
    public const string Svc_Leaderboards_Title = "Svc_Leaderboards_Title";

    /// <summary>"Unlocked {0}": the date.</summary>
    public const string Svc_Unlocked = "Svc_Unlocked";
    public const string Svc_Locked = "Svc_Locked";

    /// <summary>"{0} of {1}": steps made and steps to make.</summary>
    public const string Svc_Progress = "Svc_Progress";
    public const string Svc_Toast_Title = "Svc_Toast_Title";

    /// <summary>"{0} of {1} unlocked".</summary>
    public const string Svc_Unlocked_Count = "Svc_Unlocked_Count";

    public const string Svc_Name_Title = "Svc_Name_Title";
    public const string Svc_Name_Hint = "Svc_Name_Hint";
    public const string Svc_Name_Default = "Svc_Name_Default";
    public const string Svc_Name_Change = "Svc_Name_Change";

    /// <summary>"Player: {0}".</summary>
    public const string Svc_Player = "Svc_Player";
    public const string Svc_Cancel = "Svc_Cancel";

    /// <summary>"{0}": a name the player typed, shown as it is in every language.</summary>
    public const string Svc_Name_Shown = "Svc_Name_Shown";

    public const string Svc_Board_Empty = "Svc_Board_Empty";

    /// <summary>"Your best: {0} ({1})": score and date.</summary>
    public const string Svc_Board_YourBest = "Svc_Board_YourBest";
    /// <summary>
    /// Kept apart from Svc_Board_YourBest, which has the places {0} and {1}: filled with no
    /// arguments, that text would show its braces, since it needs 2 and gets 0.
    /// </summary>
    public const string Svc_Board_NoBest = "Svc_Board_NoBest";

    /// <summary>
    /// Achievement keys come in pairs, the plain key and the same with _Text, like the Name and
    /// Description of a ServiceRow. A row holds them as strings from services.json, so the compiler
    /// does not notice when a key renamed here is still used there.
    /// </summary>
    public const string Svc_Ach_Schoolboy = "Svc_Ach_Schoolboy";
    public const string Svc_Ach_Schoolboy_Text = "Svc_Ach_Schoolboy_Text";
    public const string Svc_Ach_Professor = "Svc_Ach_Professor";
    public const string Svc_Ach_Professor_Text = "Svc_Ach_Professor_Text";
    public const string Svc_Ach_Nobel = "Svc_Ach_Nobel";
    public const string Svc_Ach_Nobel_Text = "Svc_Ach_Nobel_Text";
    public const string Svc_Ach_Sniper = "Svc_Ach_Sniper";
    public const string Svc_Ach_Sniper_Text = "Svc_Ach_Sniper_Text";
    public const string Svc_Ach_GoldRush = "Svc_Ach_GoldRush";
    public const string Svc_Ach_GoldRush_Text = "Svc_Ach_GoldRush_Text";
    public const string Svc_Ach_Builder = "Svc_Ach_Builder";
    public const string Svc_Ach_Builder_Text = "Svc_Ach_Builder_Text";
    public const string Svc_Ach_GoldPack = "Svc_Ach_GoldPack";
    public const string Svc_Ach_GoldPack_Text = "Svc_Ach_GoldPack_Text";

    /// <summary>
    /// Boards use the same pairs as achievements, because a ServiceRow describes both and only its
    /// Kind tells them apart.
    /// </summary>
    public const string Svc_Board_Kills = "Svc_Board_Kills";
    public const string Svc_Board_Kills_Text = "Svc_Board_Kills_Text";
    public const string Svc_Board_Pinatas = "Svc_Board_Pinatas";
    public const string Svc_Board_Pinatas_Text = "Svc_Board_Pinatas_Text";
    public const string Svc_Board_Raid50 = "Svc_Board_Raid50";
    public const string Svc_Board_Raid50_Text = "Svc_Board_Raid50_Text";
    public const string Svc_Board_Raid100 = "Svc_Board_Raid100";
    public const string Svc_Board_Raid100_Text = "Svc_Board_Raid100_Text";
    public const string Svc_Board_Best = "Svc_Board_Best";
    public const string Svc_Board_Best_Text = "Svc_Board_Best_Text";
}
