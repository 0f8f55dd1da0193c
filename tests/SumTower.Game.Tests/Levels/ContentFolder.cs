using System.Text.Json.Nodes;
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

/// <summary>A content folder of its own for a test, holding a levels.json the test writes, and the log it is read with.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly MemoryLogSink sink = new();

    public ContentFolder()
    {
        Path = Directory.CreateTempSubdirectory("sumtower-content-").FullName;
        Log.AddSink(sink);
    }

    public string Path { get; }

    public string LevelsPath => System.IO.Path.Combine(Path, LevelTable.FileName);

    public DebugLog Log { get; } = new();

    public IReadOnlyList<string> Warnings => sink.Lines;

    /// <summary>The shipped levels.json, as a designer starts from it.</summary>
    public static string ShippedText => ContentLoader.ShippedText(LevelTable.FileName);

    /// <summary>The row of a level in the file.</summary>
    public static JsonNode Row(JsonNode root, string scene) =>
        root["levels"]!.AsArray().Single(r => r is JsonObject o && o["scene"]?.GetValue<string>() == scene)!;

    public void WriteLevels(string text) => File.WriteAllText(LevelsPath, text);

    public LevelTable Load() => LevelTable.Load(Path, Log);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
