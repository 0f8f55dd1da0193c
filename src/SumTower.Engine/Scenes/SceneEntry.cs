namespace SumTower.Engine;

/// <summary>
/// One entry of the build list: a scene name, the builder that creates its objects and the content tables (a level
/// table, a level's settings) the builder reads through <see cref="SceneBuildContext.Content{T}"/>.
/// </summary>
public sealed record SceneEntry(string Name, Action<SceneBuildContext> Build)
{
    public IReadOnlyList<object> Content { get; init; } = [];
}
