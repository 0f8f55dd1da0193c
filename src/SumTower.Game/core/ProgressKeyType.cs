namespace SumTower.Game;

/// <summary>The type a progress key is stored as; every reader and writer of the key uses it.</summary>
public enum ProgressKeyType
{
    Int,
    Float,
    Text,
}
