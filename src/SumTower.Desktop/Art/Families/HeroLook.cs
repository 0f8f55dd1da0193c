namespace SumTower.Desktop.Art;

/// <summary>
/// One hero skin: the knight's colours, materials and gear. His pose, size and the weapon's place stay the same
/// for every skin, so the hand and the jab line up whatever he wears.
/// </summary>
/// <param name="Helmet">the helmet dome, its band and rivets</param>
/// <param name="Armour">legs, torso and arm plates</param>
/// <param name="Plume">the plume sweeping back from the helmet</param>
/// <param name="Tabard">the cloth over the armour</param>
/// <param name="Shield">the shield's field</param>
/// <param name="Emblem">the sign on the shield</param>
/// <param name="Trim">shield rim, belt buckle, sword hilt, crown and the tabard's second colour</param>
/// <param name="Leather">gloves, boots and belt</param>
/// <param name="Blade">the sword</param>
/// <param name="Cape">a cape behind him, or none</param>
/// <param name="Helm">the helmet's shape and what it wears</param>
/// <param name="Crest">the plume's shape</param>
/// <param name="ShieldForm">the shield's shape</param>
/// <param name="Sign">the sign on the shield</param>
/// <param name="Visor">the helmet's face</param>
/// <param name="Weapon">the weapon</param>
/// <param name="Cut">the tabard's cut</param>
/// <param name="Pauldrons">a plate over the front shoulder</param>
/// <param name="Eyes">the eyes in the visor, glowing when not white</param>
/// <param name="Horns">horns, wings or spike, when the helmet wears them</param>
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
    Rgba? Cape,
    HeroHelmet Helm = HeroHelmet.Dome,
    HeroPlume Crest = HeroPlume.Sweep,
    HeroShield ShieldForm = HeroShield.Heater,
    SumTower.Desktop.Art.Emblem Sign = SumTower.Desktop.Art.Emblem.Star,
    HeroVisor Visor = HeroVisor.Slit,
    HeroWeapon Weapon = HeroWeapon.Sword,
    HeroTabard Cut = HeroTabard.Plain,
    bool Pauldrons = false,
    Rgba? Eyes = null,
    Rgba? Horns = null);
