/*
 * Tells which StoreValue field holds the content; numbering from 1 leaves a default StoreValue
 * matching no kind.
 */
namespace SumTower.Engine;

internal enum StoreValueKind : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}
