using System.Runtime.InteropServices;

namespace Catwalk.Engine.Raylib;

/// <summary>
/// glibc raises its mmap threshold each time a large block is freed, up to 32 MB, so after the
/// first texture page every later page-sized block (our upload scratch, the GL driver's textures)
/// comes from the heap and stays there when freed. A fixed threshold keeps such blocks mapped on
/// their own, so freeing one returns its memory at once.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    /// <summary>Blocks from this size up are mapped on their own: far above the small allocations
    /// that churn every frame, below the smallest texture page.</summary>
    public const int LargeBlock = 1 << 20;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = mallopt(MmapThreshold, LargeBlock); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc: its own policy holds
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
