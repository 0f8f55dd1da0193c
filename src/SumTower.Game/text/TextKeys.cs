/*
 * Gives callers compile-time names for texts that are looked up by string key. Each constant's
 * value is its own name, so a misspelt constant stops the build, while a key changed on one side
 * only would no longer match the strings document. The class is partial: the training, upgrade and
 * daily reward keys join it, so a name can be declared only once across them all. For callers that
 * pick a text by number, three arrays at the end list constants in index order; built from
 * constants alone, they don't depend on the order in which static fields are set up.
 */
namespace SumTower.Game;

/// <summary>
/// The keys of the strings document (Content/strings.xml), one constant per text, so no caller spells a key by
/// hand. The document holds exactly these keys.
/// </summary>
public static partial class TextKeys
{
    public const string Common_Back = "Common_Back";

    public const string Common_Close = "Common_Close";

    public const string Common_Menu = "Common_Menu";

    public const string Common_Ok = "Common_Ok";

    public const string Common_Restart = "Common_Restart";

    public const string Menu_Title = "Menu_Title";

    public const string Menu_Play = "Menu_Play";

    public const string Menu_Shop = "Menu_Shop";

    public const string Menu_Upgrades = "Menu_Upgrades";

    public const string Menu_Training = "Menu_Training";

    public const string Menu_Raid = "Menu_Raid";

    public const string Menu_Daily = "Menu_Daily";

    public const string Menu_Settings = "Menu_Settings";

    /// <summary>
    /// CutSceneCaptions holds the captions from index 0, so this one is CutSceneCaptions[0]; a
    /// fourth caption needs its own constant and a place in that array.
    /// </summary>
    public const string CutScene_Caption1 = "CutScene_Caption1";

    public const string CutScene_Caption2 = "CutScene_Caption2";

    public const string CutScene_Caption3 = "CutScene_Caption3";

    public const string CutScene_Skip = "CutScene_Skip";

    public const string Soon_Title = "Soon_Title";

    public const string Soon_Notice = "Soon_Notice";

    public const string Save_Restored = "Save_Restored";

    public const string Save_Lost = "Save_Lost";

    public const string Groups_Title = "Groups_Title";

    /// <summary>
    /// World numbers start at 1 but WorldNames starts at index 0, so world n is WorldNames[n - 1]:
    /// world 3 gives World_Name3 at index 2. Declaring another constant here doesn't by itself add
    /// a name to that array.
    /// </summary>
    public const string World_Name1 = "World_Name1";

    public const string World_Name2 = "World_Name2";

    public const string World_Name3 = "World_Name3";

    public const string World_Name4 = "World_Name4";

    public const string World_Title = "World_Title";

    public const string Loading_Text = "Loading_Text";

    public const string Battle_LevelTitle = "Battle_LevelTitle";

    public const string Battle_Kills = "Battle_Kills";

    public const string Battle_TowerFallen = "Battle_TowerFallen";

    public const string Stats_Monsters = "Stats_Monsters";

    public const string Stats_Gold = "Stats_Gold";

    public const string Stats_Total = "Stats_Total";

    public const string Stats_LevelBonus = "Stats_LevelBonus";

    public const string Win_Title = "Win_Title";

    public const string Win_Next = "Win_Next";

    public const string Lose_Title = "Lose_Title";

    public const string Lose_Revive = "Lose_Revive";

    public const string Pause_Title = "Pause_Title";

    public const string Pause_Resume = "Pause_Resume";

    public const string Run_Hint = "Run_Hint";

    public const string Run_Distance = "Run_Distance";

    public const string Run_DistanceCaption = "Run_DistanceCaption";

    public const string Run_LoseTitle = "Run_LoseTitle";

    public const string Menu_Quit = "Menu_Quit";

    public const string Quit_Title = "Quit_Title";

    public const string Quit_Yes = "Quit_Yes";

    public const string Quit_No = "Quit_No";

    public const string Locked_World = "Locked_World";

    public const string Locked_Level = "Locked_Level";

    public const string Settings_Title = "Settings_Title";

    public const string Settings_Language = "Settings_Language";

    public const string Settings_MasterVolume = "Settings_MasterVolume";

    public const string Settings_MusicVolume = "Settings_MusicVolume";

    public const string Settings_EffectsVolume = "Settings_EffectsVolume";

    public const string Settings_Fullscreen = "Settings_Fullscreen";

    public const string Settings_VSync = "Settings_VSync";

    public const string Settings_PauseOnFocusLoss = "Settings_PauseOnFocusLoss";

    public const string Settings_ScreenShake = "Settings_ScreenShake";

    public const string Settings_Reset = "Settings_Reset";

    /// <summary>
    /// The place in Languages, not in this list, ties a language to its index: English 0, Spanish
    /// 1, German 2, Russian 3. Putting a new one before German would make index 2 mean another
    /// language, so additions belong at the end of the array.
    /// </summary>
    public const string Language_English = "Language_English";

    public const string Language_Spanish = "Language_Spanish";

    public const string Language_German = "Language_German";

    public const string Language_Russian = "Language_Russian";

    /// <summary>The languages in their fixed order (the "SelectedLanguage" index), each named in its own tongue.</summary>
    public static readonly string[] Languages = [Language_English, Language_Spanish, Language_German, Language_Russian];

    /// <summary>The opening story's captions, picture by picture.</summary>
    public static readonly string[] CutSceneCaptions = [CutScene_Caption1, CutScene_Caption2, CutScene_Caption3];

    /// <summary>The worlds' names, world 1 first.</summary>
    public static readonly string[] WorldNames = [World_Name1, World_Name2, World_Name3, World_Name4];
}
