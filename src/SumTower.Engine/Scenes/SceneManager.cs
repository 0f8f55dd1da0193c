namespace SumTower.Engine;

/// <summary>
/// The build list and scene loading. Loads take effect at the end of the frame that asks for them (after the
/// destroy flush), so a component that loads a scene finishes its own update first.
/// <para>
/// Extra scenes sit outside the build list, whose indices are fixed: loads and reloads by name find them (their
/// <see cref="Scene.buildIndex"/> is -1), loads by index and the scene count never see them, and a name that is in
/// both lists means the build-list scene.
/// </para>
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load spends preparing before it can activate (progress steps to 0.9).</summary>
    public const int AsyncPrepareFrames = 6;

    private readonly ProgramRun run;
    private readonly List<SceneEntry> buildList = [];
    private readonly List<SceneEntry> extraScenes = [];
    private (SceneEntry Entry, int Index)? pending;
    private SceneEntry? activeEntry;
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

    public void SetExtraScenes(IEnumerable<SceneEntry> entries)
    {
        extraScenes.Clear();
        extraScenes.AddRange(entries);
    }

    /// <summary>The build index of a scene, or -1 when the build list has no scene of that name.</summary>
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

    /// <summary>Whether a load by name finds the scene, in the build list or among the extra scenes.</summary>
    public bool HasScene(string name) => TryFind(name, out _, out _);

    /// <summary>Loads a scene by name at the end of this frame; an unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (!TryFind(name, out var entry, out int index))
        {
            LogUnknown(name);
            return;
        }

        Schedule(entry, index);
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            run.Log.LogError($"Cannot load scene: build index {buildIndex} is out of range (build list has {buildList.Count} scenes).");
            return;
        }

        Schedule(buildList[buildIndex], buildIndex);
    }

    /// <summary>Loads the active scene again at the end of this frame, whichever list it came from.</summary>
    public void ReloadActive()
    {
        if (activeScene is not null && activeEntry is not null)
        {
            Schedule(activeEntry, activeScene.buildIndex);
        }
    }

    public AsyncLoad? LoadSceneAsync(string name)
    {
        if (!TryFind(name, out var entry, out int index))
        {
            LogUnknown(name);
            return null;
        }

        return StartAsync(entry, index);
    }

    public AsyncLoad? LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            run.Log.LogError($"Cannot load scene: build index {buildIndex} is out of range (build list has {buildList.Count} scenes).");
            return null;
        }

        return StartAsync(buildList[buildIndex], buildIndex);
    }

    /// <summary>Loads a scene at once (host start-up and tests).</summary>
    public void LoadNow(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build list has {buildList.Count} scenes.");
        }

        LoadNowEntry(buildList[buildIndex], buildIndex);
    }

    public void LoadNow(string name)
    {
        if (!TryFind(name, out var entry, out int index))
        {
            throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));
        }

        LoadNowEntry(entry, index);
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
                pending = null;
                Activate(op.Entry, op.BuildIndex);
                op.Complete();
                return;
            }
        }

        if (pending is var (entry, index))
        {
            pending = null;
            Activate(entry, index);
        }
    }

    /// <summary>The build list first, then the extra scenes; an extra scene's index is -1.</summary>
    private bool TryFind(string name, out SceneEntry entry, out int buildIndex)
    {
        buildIndex = IndexOf(name);
        if (buildIndex >= 0)
        {
            entry = buildList[buildIndex];
            return true;
        }

        foreach (var extra in extraScenes)
        {
            if (extra.Name == name)
            {
                entry = extra;
                return true;
            }
        }

        entry = null!;
        return false;
    }

    private void LogUnknown(string name) =>
        run.Log.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build list.");

    private void Schedule(SceneEntry entry, int buildIndex) => pending = (entry, buildIndex);

    private AsyncLoad StartAsync(SceneEntry entry, int buildIndex)
    {
        pendingAsync = new AsyncLoad(entry, buildIndex);
        return pendingAsync;
    }

    private void LoadNowEntry(SceneEntry entry, int buildIndex)
    {
        pending = null;
        Activate(entry, buildIndex);
    }

    private void Activate(SceneEntry entry, int buildIndex)
    {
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
        activeEntry = entry;
        world.SceneForNewObjects = scene;
        world.BeginConstruction();
        try
        {
            entry.Build(new SceneBuildContext(run, scene, entry));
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
