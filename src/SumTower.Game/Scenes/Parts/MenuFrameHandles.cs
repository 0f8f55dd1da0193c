using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What the menu frame built: the camera, the canvas ("Canvas"), the screen's controller, where it has one, and the
/// screen's Esc, which a screen tells about its story or its prompt.
/// </summary>
public sealed record MenuFrameHandles(GameObject Camera, GameObject Canvas, GameController? Controller, EscapeControl Escape);
