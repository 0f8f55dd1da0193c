namespace SumTower.Desktop.Art;

/// <summary>
/// One hero skin: the knight's colours and materials. His pose, size and the sword's place stay the same for every
/// skin, so the hand and the jab line up whatever he wears.
/// </summary>
/// <param name="Helmet">the helmet dome, its band and rivets</param>
/// <param name="Armour">legs, torso and arm plates</param>
/// <param name="Plume">the plume sweeping back from the helmet</param>
/// <param name="Tabard">the cloth over the armour</param>
/// <param name="Shield">the shield's field</param>
/// <param name="Emblem">the star on the shield</param>
/// <param name="Trim">shield rim, belt buckle and sword hilt</param>
/// <param name="Leather">gloves, boots and belt</param>
/// <param name="Blade">the sword</param>
/// <param name="Cape">a cape behind him, or none</param>
public sealed record HeroLook(
    Ramp Helmet,
    Ramp Armour,
    Rgba Plume,
    Rgba Tabard,
    Rgba Shield,
    Rgba Emblem,
    Ramp Trim,
    Ramp Leather,
    Ramp Blade,
    Rgba? Cape);
