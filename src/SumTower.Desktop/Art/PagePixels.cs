using System.Runtime.InteropServices;

namespace SumTower.Desktop.Art;

/// <summary>
/// A page's mip chain in native memory, zeroed when made: kept out of the managed heap so that freeing it after the
/// upload gives the memory back at once, instead of leaving garbage the size of the page for a later collection.
/// The finalizer frees a chain whose batch was dropped before its upload.
/// </summary>
public sealed unsafe partial class PagePixels : IDisposable
{
    // whether pages are mapped on their own: on Linux, unless its C library cannot be reached that way
    private static readonly bool Maps = OperatingSystem.IsLinux() && CanMap();

    // the chain's address, zero once freed; swapped atomically so the finalizer and a late Dispose never both free it
    private nint address;

    public PagePixels(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        address = (nint)Allocate(Bytes);
    }

    ~PagePixels() => Free();

    /// <summary>Texels in the chain.</summary>
    public int Length { get; }

    public long Bytes => (long)Length * sizeof(Rgba);

    /// <summary>The texels, until <see cref="Dispose"/>.</summary>
    public Span<Rgba> Span => new(Pointer, Length);

    internal Rgba* Pointer => address != 0 ? (Rgba*)address : throw new ObjectDisposedException(nameof(PagePixels));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        nint old = Interlocked.Exchange(ref address, 0);
        if (old != 0)
        {
            Release((Rgba*)old, Bytes);
        }
    }

    // glibc's malloc raises its mmap threshold each time a large block is freed, so a freed page could stay in the
    // heap, resident; pages mapped on their own go back to the system whole when unmapped. Elsewhere the system
    // allocator already maps blocks this large on their own
    private static Rgba* Allocate(long bytes)
    {
        if (bytes == 0)
        {
            return (Rgba*)NativeMemory.AllocZeroed(1);
        }

        if (Maps)
        {
            void* mapped = Mmap(null, (nuint)bytes, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
            return mapped != MapFailed ? (Rgba*)mapped : throw new OutOfMemoryException($"no memory for an art page of {bytes} bytes");
        }

        return (Rgba*)NativeMemory.AllocZeroed((nuint)bytes);
    }

    private static void Release(Rgba* data, long bytes)
    {
        if (bytes != 0 && Maps)
        {
            Munmap(data, (nuint)bytes);
        }
        else
        {
            NativeMemory.Free(data);
        }
    }

    private static bool CanMap()
    {
        try
        {
            void* probe = Mmap(null, 4096, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
            return probe != MapFailed && Munmap(probe, 4096) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const int ProtRead = 1;
    private const int ProtWrite = 2;
    private const int MapPrivate = 2;
    private const int MapAnonymous = 0x20;
    private static void* MapFailed => (void*)-1;

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial void* Mmap(void* address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Munmap(void* address, nuint length);
}
