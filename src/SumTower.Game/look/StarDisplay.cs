using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A row of star pictures: the first <c>n</c> lit, the rest dimmed, so a rating reads at a glance. A reveal lights
/// them one after another, each with a pop and a ping (real time, as the win runs at half speed).
/// </summary>
public sealed class StarDisplay : Component
{
    public static readonly Color Earned = Color.white;
    public static readonly Color Missing = Color.Rgb(70, 60, 90, 170);

    public List<Image> stars = [];

    /// <summary>Heard as each star of a reveal lights.</summary>
    public AudioSource? ping;

    /// <summary>Seconds between two stars of a reveal.</summary>
    public float revealStep = 0.3f;

    private int lit;
    private float revealClock = -1f;

    /// <summary>The rating shown (all of it lit, or being revealed).</summary>
    public int Shown { get; private set; }

    /// <summary>Lights the first <paramref name="count"/> stars at once.</summary>
    public void Show(int count)
    {
        Shown = Math.Clamp(count, 0, stars.Count);
        revealClock = -1f;
        Light(Shown);
    }

    /// <summary>Lights the first <paramref name="count"/> stars one by one.</summary>
    public void Reveal(int count)
    {
        Shown = Math.Clamp(count, 0, stars.Count);
        revealClock = 0f;
        Light(0);
    }

    protected override void Update()
    {
        if (revealClock < 0f)
        {
            return;
        }

        revealClock += Time.unscaledDeltaTime;
        int due = Math.Min(Shown, (int)(revealClock / revealStep) + 1);
        while (lit < due)
        {
            stars[lit].color = Earned;
            stars[lit].GetComponent<Pop>()?.Play();
            ping?.Play();
            lit++;
        }

        if (lit >= Shown)
        {
            revealClock = -1f;
        }
    }

    private void Light(int count)
    {
        lit = count;
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].color = i < count ? Earned : Missing;
        }
    }

    /// <summary>A row of <paramref name="count"/> stars of <paramref name="size"/> on <paramref name="parent"/>, all dimmed to start.</summary>
    public static StarDisplay AddRow(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, float gap, int count = ProgressKeys.MaxStars)
    {
        var row = UiKit.AddRect(parent, name, anchor, position, new Vector2((size * count) + (gap * (count - 1)), size)).gameObject;
        var display = row.AddComponent<StarDisplay>();
        for (int i = 0; i < count; i++)
        {
            float x = (i - ((count - 1) / 2f)) * (size + gap);
            var star = UiKit.AddImage(row, "Star" + (i + 1), ArtKeys.LevelStar, UiKit.Center, new Vector2(x, 0f), new Vector2(size, size));
            star.raycastTarget = false;
            star.gameObject.AddComponent<Pop>().amount = 0.4f;
            display.stars.Add(star);
        }

        display.Show(0);
        return display;
    }
}
