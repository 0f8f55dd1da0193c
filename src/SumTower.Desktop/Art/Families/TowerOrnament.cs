namespace SumTower.Desktop.Art;

/// <summary>Things a tower skin adds to the stone, any together.</summary>
[Flags]
public enum TowerOrnament
{
    None = 0,

    /// <summary>Snow on the roof, the crown's ledge and the plinth, with icicles.</summary>
    Snow = 1,

    /// <summary>Climbing vines in flower up both sides.</summary>
    Vines = 2,

    /// <summary>Glowing cracks of lava in the lower wall.</summary>
    Lava = 4,

    /// <summary>Crystals growing at the foot.</summary>
    Crystals = 8,

    /// <summary>Metal bands round the wall and the crown.</summary>
    Bands = 16,

    /// <summary>Two burning torches beside the door.</summary>
    Torches = 32,

    /// <summary>Iron spikes along the crown's top.</summary>
    Spikes = 64,

    /// <summary>An iron portcullis over the door.</summary>
    Portcullis = 128,

    /// <summary>Round shields on the lower wall, one each side of the door.</summary>
    Shields = 256,
}
