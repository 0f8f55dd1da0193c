namespace SumTower.Game;

/// <summary>The rows of a content file as the game uses them, and every problem that was reported while reading it.</summary>
public sealed class ContentRows<TRow>
{
    public ContentRows(IReadOnlyList<TRow> rows, IReadOnlyList<string> problems)
    {
        Rows = rows;
        Problems = problems;
    }

    /// <summary>One row per shipped row, in the shipped order: the file's row where it is sound, else the shipped one.</summary>
    public IReadOnlyList<TRow> Rows { get; }

    /// <summary>One line per problem, each naming the file, the row and the field; empty for a sound file.</summary>
    public IReadOnlyList<string> Problems { get; }
}
