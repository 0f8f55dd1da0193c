using SumTower.Engine;

namespace SumTower.Game.Tests.Services;

/// <summary>
/// The real disk until the game is "killed": the write under way then stops half way through its bytes, and every
/// later file operation fails, as if the process were gone, so nothing that comes after can tidy up.
/// </summary>
internal sealed class DyingFileSystem : ISaveFileSystem
{
    private bool dead;

    /// <summary>The next write dies half way.</summary>
    public bool KillDuringNextWrite { get; set; }

    public bool Exists(string path) => DiskFileSystem.Instance.Exists(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Alive();
        if (KillDuringNextWrite)
        {
            dead = true;
            DiskFileSystem.Instance.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("killed while writing " + Path.GetFileName(path));
        }

        DiskFileSystem.Instance.WriteDurably(path, bytes);
    }

    public void CopyDurably(string source, string destination)
    {
        Alive();
        DiskFileSystem.Instance.CopyDurably(source, destination);
    }

    public void Rename(string source, string destination)
    {
        Alive();
        DiskFileSystem.Instance.Rename(source, destination);
    }

    public void Delete(string path)
    {
        Alive();
        DiskFileSystem.Instance.Delete(path);
    }

    public void FlushFolder(string folder)
    {
        Alive();
        DiskFileSystem.Instance.FlushFolder(folder);
    }

    private void Alive()
    {
        if (dead)
        {
            throw new IOException("the game is gone");
        }
    }
}
