using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Asks for the scene's background music as the scene starts, and keeps the music and effects volumes in step
/// with the player's settings ("MasterVolume" times "MusicVolume" or "EffectsVolume", 0 to 1), read every frame so a
/// slider is heard at once. The engine's own master volume stays at 1: the settings' master is folded in here.
/// </summary>
public sealed class SceneMusic : Component
{
    public const string MenuTrack = "menu";
    public const string BattleTrack = "battle";
    public const string RaidTrack = "raid";

    public const string MasterVolumeKey = ProgressKeys.MasterVolume;
    public const string MusicVolumeKey = ProgressKeys.MusicVolume;
    public const string EffectsVolumeKey = ProgressKeys.EffectsVolume;

    public string track = MenuTrack;

    protected override void Start()
    {
        ReadVolumes();
        ProgramRun.Current.Audio.PlayMusic(track);
    }

    protected override void Update() => ReadVolumes();

    private static void ReadVolumes()
    {
        var audio = ProgramRun.Current.Audio;
        float master = Math.Clamp(Prefs.GetFloat(MasterVolumeKey, 1f), 0f, 1f);
        audio.musicVolume = master * Math.Clamp(Prefs.GetFloat(MusicVolumeKey, 1f), 0f, 1f);
        audio.effectsVolume = master * Math.Clamp(Prefs.GetFloat(EffectsVolumeKey, 1f), 0f, 1f);
    }

    /// <summary>The object of a scene being built that asks for its music.</summary>
    public static SceneMusic Add(string track)
    {
        var music = new GameObject("Music").AddComponent<SceneMusic>();
        music.track = track;
        return music;
    }
}
