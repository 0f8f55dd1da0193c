namespace SumTower.Engine;

/// <summary>A loaded scene: its name and its index in the build list.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    public int buildIndex { get; }

    public bool isLoaded { get; internal set; } = true;

    public override string ToString() => name;
}

/// <summary>One entry of the build list: a scene name and the builder that creates its objects.</summary>
public sealed record SceneEntry(string Name, Action<SceneBuildContext> Build);

/// <summary>What a scene builder gets: the run and the scene being built.</summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(ProgramRun run, Scene scene)
    {
        Run = run;
        Scene = scene;
    }

    public ProgramRun Run { get; }

    public Scene Scene { get; }
}

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 while the scene is prepared; it holds there while
/// <see cref="allowSceneActivation"/> is false, and reaches 1 when the scene has replaced the old one.
/// </summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    internal int framesPrepared;

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncLoad>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

/// <summary>
/// The build list and scene loading. Loads take effect at the end of the frame that asks for them (after the
/// destroy flush), so a component that loads a scene finishes its own update first.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load spends preparing before it can activate (progress steps to 0.9).</summary>
    public const int AsyncPrepareFrames = 6;

    private readonly ProgramRun run;
    private readonly List<SceneEntry> buildList = [];
    private int pendingIndex = -1;
    private AsyncLoad? pendingAsync;

    internal SceneManager(ProgramRun run) => this.run = run;

    public IReadOnlyList<SceneEntry> BuildList => buildList;

    public Scene? activeScene { get; private set; }

    /// <summary>Raised just before the old scene's objects are destroyed (the store saves then).</summary>
    public event Action<Scene?, string>? sceneChanging;

    /// <summary>Raised after a new scene's objects are built and their creation steps ran.</summary>
    public event Action<Scene>? sceneLoaded;

    public void SetBuildList(IEnumerable<SceneEntry> entries)
    {
        buildList.Clear();
        buildList.AddRange(entries);
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
        {
            if (buildList[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public bool HasScene(string name) => IndexOf(name) >= 0;

    /// <summary>Loads a scene by name at the end of this frame; an unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            run.Log.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build list.");
            return;
        }

        LoadScene(i);
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            run.Log.LogError($"Cannot load scene: build index {buildIndex} is out of range (build list has {buildList.Count} scenes).");
            return;
        }

        pendingIndex = buildIndex;
    }

    public void ReloadActive()
    {
        if (activeScene is not null)
        {
            LoadScene(activeScene.buildIndex);
        }
    }

    public AsyncLoad? LoadSceneAsync(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            run.Log.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build list.");
            return null;
        }

        return LoadSceneAsync(i);
    }

    public AsyncLoad? LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            run.Log.LogError($"Cannot load scene: build index {buildIndex} is out of range (build list has {buildList.Count} scenes).");
            return null;
        }

        pendingAsync = new AsyncLoad(buildIndex);
        return pendingAsync;
    }

    /// <summary>Loads a scene at once (host start-up and tests).</summary>
    public void LoadNow(int buildIndex)
    {
        pendingIndex = -1;
        Activate(buildIndex);
    }

    public void LoadNow(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));
        }

        LoadNow(i);
    }

    /// <summary>End of frame: advance an asynchronous load, then carry out a pending load.</summary>
    internal void EndOfFrame()
    {
        if (pendingAsync is { } op)
        {
            if (op.framesPrepared < AsyncPrepareFrames)
            {
                op.framesPrepared++;
                // the last step lands on 0.9 exactly, as callers compare against it
                op.progress = op.framesPrepared >= AsyncPrepareFrames ? 0.9f : 0.9f * op.framesPrepared / AsyncPrepareFrames;
            }
            else if (op.allowSceneActivation)
            {
                pendingAsync = null;
                pendingIndex = -1;
                Activate(op.BuildIndex);
                op.Complete();
                return;
            }
        }

        if (pendingIndex >= 0)
        {
            int i = pendingIndex;
            pendingIndex = -1;
            Activate(i);
        }
    }

    private void Activate(int buildIndex)
    {
        var entry = buildList[buildIndex];
        sceneChanging?.Invoke(activeScene, entry.Name);
        var world = run.World;
        world.DestroyAllExceptKept();
        if (activeScene is not null)
        {
            activeScene.isLoaded = false;
        }

        run.Screen.OnSceneLoad();
        var scene = new Scene(entry.Name, buildIndex);
        activeScene = scene;
        world.SceneForNewObjects = scene;
        world.BeginConstruction();
        try
        {
            entry.Build(new SceneBuildContext(run, scene));
        }
        catch (Exception e)
        {
            run.Log.LogError($"Scene '{entry.Name}' failed to build: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            world.EndConstruction();
        }

        sceneLoaded?.Invoke(scene);
    }
}

/// <summary>Static view of the current run's scene manager, called the way components expect.</summary>
public static class Scenes
{
    private static SceneManager M => ProgramRun.Current.Scenes;

    public static Scene? GetActiveScene() => M.activeScene;

    public static void LoadScene(string name) => M.LoadScene(name);

    public static void LoadScene(int buildIndex) => M.LoadScene(buildIndex);

    public static AsyncLoad? LoadSceneAsync(string name) => M.LoadSceneAsync(name);

    public static AsyncLoad? LoadSceneAsync(int buildIndex) => M.LoadSceneAsync(buildIndex);

    public static int sceneCountInBuildSettings => M.BuildList.Count;
}
