namespace SumTower.Engine.Tests.Store;

/// <summary>
/// The real disk, with every step of a save written down (file names only) and, on request, one step made to
/// fail the way a refusing disk or an immutable file does.
/// </summary>
internal sealed class RecordingFileSystem : ISaveFileSystem
{
    private readonly List<string> steps = [];

    /// <summary>Steps starting with this text throw instead of running (each time, until cleared).</summary>
    public string? FailAt { get; set; }

    public string[] Steps
    {
        get
        {
            lock (steps)
            {
                return [.. steps];
            }
        }
    }

    public void ClearSteps()
    {
        lock (steps)
        {
            steps.Clear();
        }
    }

    public bool Exists(string path) => DiskFileSystem.Instance.Exists(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Step($"write {Name(path)}");
        DiskFileSystem.Instance.WriteDurably(path, bytes);
    }

    public void CopyDurably(string source, string destination)
    {
        Step($"copy {Name(source)} to {Name(destination)}");
        DiskFileSystem.Instance.CopyDurably(source, destination);
    }

    public void Rename(string source, string destination)
    {
        Step($"rename {Name(source)} to {Name(destination)}");
        DiskFileSystem.Instance.Rename(source, destination);
    }

    public void Delete(string path)
    {
        Step($"delete {Name(path)}");
        DiskFileSystem.Instance.Delete(path);
    }

    public void FlushFolder(string folder)
    {
        Step("flush folder");
        DiskFileSystem.Instance.FlushFolder(folder);
    }

    private static string Name(string path) => Path.GetFileName(path);

    private void Step(string step)
    {
        lock (steps)
        {
            steps.Add(step);
        }

        if (FailAt is { } fail && step.StartsWith(fail, StringComparison.Ordinal))
        {
            throw new IOException($"Operation not permitted (refused at '{step}')");
        }
    }
}
