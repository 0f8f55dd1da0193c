namespace SumTower.Game;

/// <summary>
/// The music and effects levels a host keeps for the settings, 0 to 1. The heard mix is the run's audio, which the
/// scenes keep in step with the saved settings; a host with a mixer of its own reads these.
/// </summary>
public abstract class HostVolumes
{
    private float music = 1f;
    private float effects = 1f;

    public float MusicVolume
    {
        get => music;
        set => music = Math.Clamp(value, 0f, 1f);
    }

    public float EffectsVolume
    {
        get => effects;
        set => effects = Math.Clamp(value, 0f, 1f);
    }
}
