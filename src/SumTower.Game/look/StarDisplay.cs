using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A row of star pictures: the first <c>n</c> lit, the rest dimmed, so a rating reads at a glance.</summary>
public sealed class StarDisplay : Component
{
    public static readonly Color Earned = Color.white;
    public static readonly Color Missing = Color.Rgb(70, 60, 90, 170);

    public List<Image> stars = [];

    /// <summary>Stars lit now.</summary>
    public int Shown { get; private set; }

    public void Show(int count)
    {
        Shown = Math.Clamp(count, 0, stars.Count);
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].color = i < Shown ? Earned : Missing;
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
            display.stars.Add(star);
        }

        display.Show(0);
        return display;
    }
}
