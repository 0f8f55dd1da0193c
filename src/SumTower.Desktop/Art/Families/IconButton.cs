namespace SumTower.Desktop.Art;

/// <summary>
/// The round glossy button an icon sits on, centred on x = 64 of a 128 px icon: an optional drop shadow, the ink
/// rim, a darker edge, the face and a gloss spot (heights are the discs' centres, from the top).
/// </summary>
public sealed record IconButton(float? ShadowY, float RimY, float EdgeY, float EdgeRadius, float FaceY, float FaceRadius, float GlossY, float GlossWidth)
{
    /// <summary>The menus' buttons: a drop shadow under a slightly larger face.</summary>
    public static readonly IconButton Menu = new(69, 66, 65, 55, 61, 53, 32, 32);

    /// <summary>The battle's buttons sit on the field, so they cast no shadow of their own.</summary>
    public static readonly IconButton Battle = new(null, 68, 66, 54, 62, 52, 34, 30);
}
