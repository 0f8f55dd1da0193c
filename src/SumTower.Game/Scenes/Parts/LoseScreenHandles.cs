using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What the lose screen part built: the screen (the holder's first child, up exactly while the lose screen shows)
/// and the popup tagged "Lose" the scene fills with its figures and buttons.
/// </summary>
public sealed record LoseScreenHandles(GameObject Screen, GameObject Popup);
