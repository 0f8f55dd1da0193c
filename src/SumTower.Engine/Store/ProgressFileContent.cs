namespace SumTower.Engine;

/// <summary>What a progress file holds once it has been read and checked.</summary>
internal sealed record ProgressFileContent(int Schema, long Counter, List<KeyValuePair<string, StoreValue>> Entries);
