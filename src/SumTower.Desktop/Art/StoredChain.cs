using Microsoft.Win32.SafeHandles;

namespace SumTower.Desktop.Art;

/// <summary>
/// A page's mip chain left in its art cache file, read in strips as the page is uploaded: the page's pixels are then
/// never all in memory beside the driver's copy of them. The file stays open, as it was checked, until every page
/// read from it is uploaded or dropped.
/// </summary>
internal sealed class StoredChain(StoredChain.OpenFile file, long offset, long bytes) : IDisposable
{
    private OpenFile? file = file;

    public long Bytes { get; } = bytes;

    /// <summary>Fills <paramref name="into"/> from the chain's bytes at <paramref name="at"/>; an entry that ends early throws.</summary>
    public void Read(long at, Span<byte> into)
    {
        var handle = (file ?? throw new ObjectDisposedException(nameof(StoredChain))).Handle;
        while (into.Length > 0)
        {
            int read = RandomAccess.Read(handle, into, offset + at);
            if (read <= 0)
            {
                throw new IOException("the art cache entry ended early");
            }

            into = into[read..];
            at += read;
        }
    }

    public void Dispose()
    {
        Interlocked.Exchange(ref file, null)?.Release();
    }

    /// <summary>The cache file, closed when the last of its pages lets go of it.</summary>
    internal sealed class OpenFile(SafeFileHandle handle, int users)
    {
        private int users = users;

        public SafeFileHandle Handle { get; } = handle;

        public void Release()
        {
            if (Interlocked.Decrement(ref users) == 0)
            {
                Handle.Dispose();
            }
        }
    }
}
