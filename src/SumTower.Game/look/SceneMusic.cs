using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Asks for the scene's background music as the scene starts, and keeps the music and effects volumes in step
/// with the player's settings ("MusicVolume", "EffectsVolume", 0 to 1), read every frame so a slider is heard at once.
/// </summary>
public sealed class SceneMusic : Component
{
    public const string MenuTrack = "menu";
    public const string BattleTrack = "battle";
    public const string RaidTrack = "raid";

    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";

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
        audio.musicVolume = Math.Clamp(Prefs.GetFloat(MusicVolumeKey, 1f), 0f, 1f);
        audio.effectsVolume = Math.Clamp(Prefs.GetFloat(EffectsVolumeKey, 1f), 0f, 1f);
    }

    /// <summary>The object of a scene being built that asks for its music.</summary>
    public static SceneMusic Add(string track)
    {
        var music = new GameObject("Music").AddComponent<SceneMusic>();
        music.track = track;
        return music;
    }
}
