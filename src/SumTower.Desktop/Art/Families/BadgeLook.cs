namespace SumTower.Desktop.Art;

/// <summary>
/// A round number plate (a monster's badge, a tower's target plate): an inked rim round a pale face, a ring inside
/// it and a gleam along its upper left; a plate may cast a shadow, be cel shaded and be held by rivets.
/// </summary>
/// <param name="Rim">radius of the ink rim</param>
/// <param name="Face">radius of the face, painted from <paramref name="FaceCentre"/> to <paramref name="FaceEdge"/></param>
/// <param name="Shade">the cel shading's dark crescent, or none</param>
/// <param name="Ring">radius and width of the ring inside the face</param>
/// <param name="Gleam">radius of the gleam arc, and the angle it starts at (it ends at 245°)</param>
public sealed record BadgeLook(
    float Rim,
    float Face,
    Rgba FaceCentre,
    Rgba FaceEdge,
    bool DropShadow,
    Rgba? Shade,
    (float Radius, float Width, Rgba Colour) Ring,
    int Rivets,
    (float Radius, float From, Rgba Colour) Gleam);
