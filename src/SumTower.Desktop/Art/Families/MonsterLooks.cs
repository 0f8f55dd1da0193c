using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The monster looks: "monster/B/K" is body B in creature colour K (wrapping round the palette), "monster/B" its
/// first colour. Every body in every palette colour is listed, so all are painted ahead of the battle.
/// </summary>
public static class MonsterLooks
{
    public const int Size = 256;

    public static int Bodies => Enum.GetValues<MonsterBody>().Length;

    public static int Colours => Palette.Creatures.Length;

    public static MonsterLook Look(int body, int colour) => new((MonsterBody)body, Palette.Creatures[colour % Colours]);

    public static IEnumerable<string> Keys =>
        Enumerable.Range(0, Bodies).SelectMany(b => Enumerable.Range(0, Colours).Select(k => ArtKeys.Monster(b, k)).Prepend(ArtKeys.MonsterBody(b)));

    public static ArtRecipe? Resolve(string key)
    {
        var parts = key.Split('/');
        if (parts.Length is < 2 or > 3 || !int.TryParse(parts[1], out int body) || body < 0 || body >= Bodies)
        {
            return null;
        }

        int colour = 0;
        if (parts.Length == 3 && (!int.TryParse(parts[2], out colour) || colour < 0))
        {
            return null;
        }

        var look = Look(body, colour);
        return new ArtRecipe(Size, Size, c => MonsterArt.PaintMonster(c, look));
    }
}
