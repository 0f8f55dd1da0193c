using System.Globalization;

namespace SumTower.Game;

/// <summary>One call the game made to a platform fake, flattened for comparison: kind, identifier, value.</summary>
public readonly record struct PlatformCall(string Kind, string Id, double Value)
{
    public override string ToString() => $"{Kind}({Id}, {Value.ToString(CultureInfo.InvariantCulture)})";
}
