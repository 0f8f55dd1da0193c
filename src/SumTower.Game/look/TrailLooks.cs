using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The blade trails by selection index ("Blade"): row 0 is the one every player owns. A new trail is a new row;
/// every battle and the contact sheet wear it from there.
/// </summary>
public static class TrailLooks
{
    public static readonly IReadOnlyList<TrailLook> All =
    [
        // a white cut fading to sky blue, with a soft glow
        new(0.32f, Color.Rgb(255, 255, 255), Color.Rgb(110, 200, 255, 0), Glow: true),
    ];
}
