using System.Runtime.InteropServices;

namespace Vesk.Engine.Raylib;

/// <summary>
/// How the C library's allocator treats the software GL's large blocks (textures, render targets, the
/// shader compiler's work). By default glibc raises the size it maps blocks on their own each time such a
/// block is freed, so later ones of that size land in the main heap, which never shrinks below what is still
/// held above them: some 10 MB of a window run's peak. A fixed threshold keeps every large block mapped on its
/// own, so a freed one goes back to the system at once.
/// </summary>
public static partial class NativeHeap
{
    private const string Library = "libc.so.6";

    // glibc's M_MMAP_THRESHOLD.
    private const int MmapThreshold = -3;

    /// <summary>Blocks of this size and larger are mapped on their own (glibc's own starting value, kept fixed).</summary>
    public const int LargeBlock = 128 * 1024;

    /// <summary>Sets the fixed threshold before the window opens; false where the C library is not glibc.</summary>
    public static bool KeepLargeBlocksMappedApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return MallOpt(MmapThreshold, LargeBlock) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
