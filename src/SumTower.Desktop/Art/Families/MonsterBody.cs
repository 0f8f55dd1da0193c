namespace SumTower.Desktop.Art;

/// <summary>The monsters' body types: a round blob with a tuft, a tall one-eyed walker, a horned brute.</summary>
public enum MonsterBody
{
    Blob,
    Tall,
    Brute,
}
