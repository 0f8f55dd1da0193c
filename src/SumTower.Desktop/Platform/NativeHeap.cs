using System.Runtime.InteropServices;

namespace SumTower.Desktop.Platform;

/// <summary>
/// The C heap the GL driver, raylib and the font rasterizer allocate from. glibc keeps freed memory in its heaps,
/// per thread, for reuse: the buffers of start-up (font atlases built on workers, the driver's upload scratch) would
/// stay resident all session. Large blocks are therefore mapped on their own, which gives them back as they are
/// freed, and after start-up whatever the heaps hold free goes back too. Elsewhere (another C library, Windows,
/// macOS) nothing is done.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's parameter number for the size from which a block is mapped on its own
    private const int MmapThreshold = -3;

    /// <summary>Blocks from this size on are mapped on their own; below it the heaps serve, as glibc does by default.</summary>
    public const int OwnMappingBytes = 1 << 20;

    /// <summary>Sets the threshold; call once, as the process starts. False where it does not apply.</summary>
    public static bool MapLargeBlocks() => OperatingSystem.IsLinux() && Try(() => mallopt(MmapThreshold, OwnMappingBytes) == 1);

    /// <summary>Gives the free memory of every heap back to the system. False where it does not apply.</summary>
    public static bool GiveBackFree() => OperatingSystem.IsLinux() && Try(() => malloc_trim(0) >= 0);

    private static bool Try(Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
