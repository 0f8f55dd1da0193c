using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A fountain of coins on the interface (a claimed reward): the coins the builder put under it fly out in a fan,
/// fall, spin and fade, then go back to sleep. The fan is the same every time, so a menu never draws on the game's
/// random numbers; real time, so it plays over a paused game too.
/// </summary>
public sealed class CoinBurst : Component
{
    public List<Image> coins = [];

    public float seconds = 1.1f;

    /// <summary>Canvas units per second at launch, and the pull downwards.</summary>
    public float speed = 520f;
    public float gravity = 1300f;

    private float age = -1f;

    public bool IsPlaying => age >= 0f;

    public void Play()
    {
        age = 0f;
        foreach (var coin in coins)
        {
            coin.gameObject.SetActive(true);
        }

        Place();
    }

    protected override void Update()
    {
        if (age < 0f)
        {
            return;
        }

        age += Time.unscaledDeltaTime;
        if (age >= seconds)
        {
            age = -1f;
            foreach (var coin in coins)
            {
                coin.gameObject.SetActive(false);
            }

            return;
        }

        Place();
    }

    private void Place()
    {
        float t = age;
        float fade = 1f - MathF.Pow(t / seconds, 3f);
        for (int i = 0; i < coins.Count; i++)
        {
            // a fan from 20° to 160°, each coin a little faster or slower than its neighbours
            float share = coins.Count == 1 ? 0.5f : i / (float)(coins.Count - 1);
            float angle = (20f + (140f * share)) * MathF.PI / 180f;
            float launch = speed * (0.75f + (0.35f * (((i * 7) % 5) / 4f)));
            var v = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * launch;
            var rect = coins[i].rectTransform!;
            rect.anchoredPosition = new Vector2(v.X * t, (v.Y * t) - (0.5f * gravity * t * t));
            rect.transform.localRotation = (i % 2 == 0 ? 1f : -1f) * 360f * t;
            coins[i].color = Color.white.WithAlpha(fade);
        }
    }
}
