using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A gentle shake of the camera, when the player keeps the "ScreenShake" setting on. The wobble is a fixed pattern
/// of sines, never the game's random, so a shake cannot change what the seed deals next; the camera goes back to
/// exactly where it stood.
/// </summary>
public sealed class ScreenShake : Component
{
    public const string SettingKey = "ScreenShake";

    /// <summary>Largest offset, world units.</summary>
    public float amplitude = 0.09f;

    public float seconds = 0.3f;

    private Vector3 rest;
    private float elapsed = -1f;

    public bool IsShaking => elapsed >= 0f;

    public static bool Enabled => Prefs.GetInt(SettingKey, 1) == 1;

    /// <summary>Starts a shake (or starts it over), if the setting allows.</summary>
    public void Shake()
    {
        if (!Enabled)
        {
            return;
        }

        if (elapsed < 0f)
        {
            rest = transform.position;
        }

        elapsed = 0f;
    }

    protected override void LateUpdate()
    {
        if (elapsed < 0f)
        {
            return;
        }

        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= seconds)
        {
            elapsed = -1f;
            transform.position = rest;
            return;
        }

        float fade = 1f - (elapsed / seconds);
        float x = MathF.Sin(elapsed * 71f) * amplitude * fade;
        float y = MathF.Sin((elapsed * 53f) + 1.3f) * amplitude * 0.7f * fade;
        transform.position = rest + new Vector3(x, y, 0f);
    }
}
