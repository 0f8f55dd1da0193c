namespace SumTower.Engine;

/// <summary>
/// What a scene builder gets: the run, the scene being built, the content its build-list entry carries, and a place
/// to declare the art families the scene will draw.
/// </summary>
public sealed class SceneBuildContext
{
    private readonly SceneEntry entry;

    internal SceneBuildContext(ProgramRun run, Scene scene, SceneEntry entry)
    {
        Run = run;
        Scene = scene;
        this.entry = entry;
    }

    public ProgramRun Run { get; }

    public Scene Scene { get; }

    /// <summary>The entry's content table of type <typeparamref name="T"/>; a builder without it is a build-list fault.</summary>
    public T Content<T>()
        where T : class
    {
        foreach (var table in entry.Content)
        {
            if (table is T found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"Scene '{entry.Name}' carries no {typeof(T).Name}.");
    }

    /// <summary>Declares that the scene draws art whose keys start with <paramref name="keyPrefix"/> (see <see cref="Scene.ArtKeys"/>).</summary>
    public void PrepareArt(string keyPrefix) => Scene.DeclareArt(keyPrefix);
}
