using SumTower.Engine;

namespace SumTower.Game;

/// <summary>What the menu frame built: the camera, the canvas ("Canvas") and the screen's controller, where it has one.</summary>
public sealed record MenuFrameHandles(GameObject Camera, GameObject Canvas, GameController? Controller);
