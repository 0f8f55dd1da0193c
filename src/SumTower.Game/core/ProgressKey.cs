namespace SumTower.Game;

/// <summary>
/// One entry of the key catalogue. <see cref="KeepsInMemoryValue"/> marks the keys whose readers pass the value
/// their class already holds as the default, so a value raised earlier in the run survives while the key is absent.
/// <see cref="Min"/> to <see cref="Max"/> (<see cref="FloatMin"/> to <see cref="FloatMax"/> for a float key) are
/// the values the key can mean. A stored value outside reads as the nearest of them, except where
/// <see cref="OutsideReadsAs"/> is set: flags and marks mean "on", "bought" or "seen" only at one exact value, so a
/// stray value keeps meaning what its readers always took it for, off or not yet.
/// </summary>
public readonly record struct ProgressKey(
    string Name,
    ProgressKeyType Type,
    int IntDefault = 0,
    float FloatDefault = 0f,
    string TextDefault = "",
    bool KeepsInMemoryValue = false,
    int Min = 0,
    int Max = int.MaxValue,
    float FloatMin = 0f,
    float FloatMax = float.MaxValue,
    int? OutsideReadsAs = null);
