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
        lib.AddFamily("monster/", MonsterLooks.Keys, MonsterLooks.Resolve);
        BadgeLooks.Register(lib);
        lib.AddFamily("tower/", TowerLooks.Keys, TowerLooks.Resolve);
        lib.AddFamily("hero/", HeroLooks.Keys, HeroLooks.Resolve);
        lib.Add("hero/shield", 256, 256, PaintShieldBubble);
        lib.Add("fx/star4", 64, 64, PaintFxStar4);
        lib.Add("fx/smoke", 64, 64, PaintFxSmoke);
        lib.Add("fx/muzzle", 128, 128, PaintMuzzle);
        lib.Add("bg/battle", 1024, 512, PaintBattleBackground);
        lib.Add("bg/ground", 512, 128, PaintGroundStrip);
        RegisterIcons(lib);
    }
}
