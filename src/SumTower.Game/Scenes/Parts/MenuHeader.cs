using System.Numerics;

namespace SumTower.Game;

/// <summary>
/// A menu screen's header: the title on its ribbon at the top (the title rides 8 units above the ribbon's middle),
/// and the scene the back button returns to.
/// </summary>
public sealed record MenuHeader(string Title, float RibbonY, Vector2 RibbonSize, Vector2 TitleSize, float FontSize, string BackTo);
