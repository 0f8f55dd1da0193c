using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The battle's art: the families of looks it draws (monsters, number plates and marks, towers, heroes) registered
/// from their tables, and its own pieces: effect sprites, the battle background and the battle interface icons.
/// Anything a scene tints is painted in light tones so the tint reads.
/// </summary>
public static partial class BattleArt
{
    /// <summary>Outline width of the big sprites (256 px art), about 2 px on screen.</summary>
    internal const float Line = 6f;

    private static readonly Rgba White = Palette.White;
    private static readonly Rgba Ink = Palette.Ink;

    public static void Register(ArtLibrary lib)
    {
        lib.AddFamily(ArtKeys.MonsterPrefix, MonsterLooks.Keys, MonsterLooks.Resolve);
        BadgeLooks.Register(lib);
        lib.AddFamily(ArtKeys.TowerPrefix, TowerLooks.Keys, TowerLooks.Resolve);
        lib.AddFamily(ArtKeys.HeroPrefix, HeroLooks.Keys, HeroLooks.Resolve);
        lib.Add(ArtKeys.HeroShield, 256, 256, PaintShieldBubble);
        lib.Add(ArtKeys.FxStar4, 64, 64, PaintFxStar4);
        lib.Add(ArtKeys.FxSmoke, 64, 64, PaintFxSmoke);
        lib.Add(ArtKeys.FxMuzzle, 128, 128, PaintMuzzle);
        EffectSprites.Register(lib);
        lib.Add(ArtKeys.BattleSky, 1024, 512, PaintBattleBackground);
        lib.Add(ArtKeys.Ground, 512, 128, PaintGroundStrip);
        RegisterIcons(lib);
        RegisterWorlds(lib);
    }
}
