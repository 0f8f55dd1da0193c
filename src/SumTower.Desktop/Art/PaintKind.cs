/*
 * Selects how a Paint spreads its From and To colours.
 */
namespace SumTower.Desktop.Art;

public enum PaintKind
{
    Solid,
    Vertical,
    Radial,
}
