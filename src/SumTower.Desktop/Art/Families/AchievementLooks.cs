/*
 * Ties the art keys of the game services' icons to the painters that draw them. Each row of the
 * table pairs a key with a look, built by one helper that gives the rows the same button and glyph
 * box, so they differ only in face colour and pictogram. Registration walks the table and hands
 * the library a paint callback per key, then adds the two wide pieces, which are not square icons
 * and so have no row.
 */
using System.Numerics;
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The game services' icons by key: a colour and a pictogram of <see cref="AchievementArt"/> on the round menu
/// button, one row per achievement, leaderboard and menu button; and the toast's card.
/// </summary>
public static class AchievementLooks
{
    /// <summary>
    /// The glyph box below is written in fixed numbers that do not follow this side, so change them
    /// together.
    /// </summary>
    public const int Size = 128;
    public const int CardWidth = 560;
    public const int CardHeight = 116;

    /// <summary>The toast card's face and its gold rim (the gold of the best run's line too).</summary>
    public static readonly Rgba CardFace = Rgba.Hex(0x3B2560);
    public static readonly Rgba CardRim = Rgba.Hex(0xF2B640);

    /// <summary>
    /// Must stay above the table: static fields initialise in textual order, and Look reads both
    /// corners while the table is built. Declared below it, they would still be zero and each glyph
    /// box would be empty.
    /// </summary>
    private static readonly Vector2 GlyphMin = new(10, 10);
    private static readonly Vector2 GlyphMax = new(118, 120);

    /// <summary>
    /// Rows are set through the indexer, so a repeated key silently replaces the earlier row
    /// instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IconLook> All = new Dictionary<string, IconLook>(StringComparer.Ordinal)
    {
        [ArtKeys.AchievementSchoolboy] = Look(Palette.ClothBlue, AchievementArt.Book),
        [ArtKeys.AchievementProfessor] = Look(Rgba.Hex(0x7A5CD6), AchievementArt.Mortarboard),
        [ArtKeys.AchievementNobel] = Look(Rgba.Hex(0xE2A72E), AchievementArt.Medal),
        [ArtKeys.AchievementSniper] = Look(Palette.Coral, AchievementArt.Crosshair),
        [ArtKeys.AchievementGoldRush] = Look(Rgba.Hex(0xD9A21F), AchievementArt.CoinStack),
        [ArtKeys.AchievementBuilder] = Look(Rgba.Hex(0x8C7F6E), AchievementArt.Turret),
        [ArtKeys.AchievementGoldPack] = Look(Palette.ClothGreen, AchievementArt.Sack),
        [ArtKeys.BoardKills] = Look(Rgba.Hex(0xD9544D), AchievementArt.CrossedSwords),
        [ArtKeys.BoardPinatas] = Look(Rgba.Hex(0xEC6AA6), AchievementArt.PinataStar),
        [ArtKeys.BoardRaid50] = Look(Rgba.Hex(0x9B6BE0), AchievementArt.Pennant),
        [ArtKeys.BoardRaid100] = Look(Rgba.Hex(0x5E46C8), AchievementArt.Crown),
        [ArtKeys.BoardBest] = Look(Rgba.Hex(0xF2A93B), AchievementArt.Trophy),
        [ArtKeys.AchievementLock] = Look(Rgba.Hex(0x6E6A80), AchievementArt.Padlock),
        [ArtKeys.BoardPrevious] = Look(Palette.ClothBlue, p => AchievementArt.Arrow(p, -1f)),
        [ArtKeys.BoardNext] = Look(Palette.ClothBlue, p => AchievementArt.Arrow(p, 1f)),
        [ArtKeys.MenuIconAchievements] = Look(Rgba.Hex(0xF2A93B), AchievementArt.StarMedal),
        [ArtKeys.MenuIconLeaderboards] = Look(Rgba.Hex(0x3FB6A8), AchievementArt.Podium),
    };

    public static void Register(ArtLibrary lib)
    {
        foreach (var (key, look) in All)
        {
            // The loop's look is a fresh variable on each pass, so each callback keeps its own
            // row.
            lib.Add(key, Size, Size, c => IconArt.PaintIcon(c, look));
        }

        lib.Add(ArtKeys.ToastCard, CardWidth, CardHeight, AchievementArt.PaintToastCard);
        lib.Add(ArtKeys.BoardBestRow, 920, 42, AchievementArt.PaintBestRow);
    }

    private static IconLook Look(Rgba face, Func<Vector2, float> glyph) => new(face, IconButton.Menu, null, glyph, GlyphMin, GlyphMax);
}
