using System.Text.Json.Serialization.Metadata;

namespace SumTower.Game;

/// <summary>
/// One content file as the loader sees it: a JSON object whose <see cref="RowsField"/> lists the rows, each row a
/// System.Text.Json record named by its <see cref="KeyField"/>, with a range for every field. The file shipped with
/// the game (embedded in it) says which rows there are and stands in for any row, or the whole file, that is broken.
/// </summary>
public sealed class ContentTable<TRow>
    where TRow : notnull
{
    /// <summary>Above this a file is refused unread: content files are a few kilobytes.</summary>
    public const int DefaultMaxBytes = 1 << 20;

    private List<(string Key, TRow Row)>? shippedByKey;
    private IReadOnlyList<TRow>? shipped;
    private string? shippedText;

    /// <summary>The file's name in the content folder, e.g. "levels.json".</summary>
    public required string FileName { get; init; }

    /// <summary>The top-level field holding the list of rows, e.g. "levels".</summary>
    public required string RowsField { get; init; }

    /// <summary>The row field that names the row, text (e.g. "scene") or a whole number (e.g. "day").</summary>
    public required string KeyField { get; init; }

    /// <summary>How a row is read; every field of the record must be given in the file.</summary>
    public required JsonTypeInfo<TRow> RowInfo { get; init; }

    /// <summary>The range of each field; a value outside it makes the row fall back to the shipped row.</summary>
    public required IReadOnlyList<ContentRange<TRow>> Ranges { get; init; }

    public int MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>The shipped text, for a table not built into the game as Content/<see cref="FileName"/> (a tool's, a test's).</summary>
    public Func<string>? ShippedSource { get; init; }

    /// <summary>The shipped rows, in their order, read from the copy embedded in the game.</summary>
    public IReadOnlyList<TRow> Shipped => shipped ??= ShippedByKey.Select(r => r.Row).ToList().AsReadOnly();

    /// <summary>The shipped rows with their names.</summary>
    internal List<(string Key, TRow Row)> ShippedByKey => shippedByKey ??= ContentLoader.ReadShipped(this);

    /// <summary>The text of the shipped copy, read once.</summary>
    internal string ShippedText => shippedText ??= ShippedSource?.Invoke() ?? ContentLoader.ShippedText(FileName);
}
