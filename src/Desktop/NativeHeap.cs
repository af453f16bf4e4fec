using System.Runtime.InteropServices;

namespace Linkline.Desktop;

/// <summary>
/// The C heap's own tuning. Start-up makes and frees several buffers of a few megabytes (the fonts' atlases and their
/// mipmaps, the canvas, the textures' staging copies). glibc serves such blocks from fresh mappings, but after the
/// first one is freed it raises that threshold and keeps later ones in its heap, where freed memory stays resident:
/// fixing the threshold hands every large block back to the system when it is freed.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 256 * 1024;

    /// <summary>First thing in the program, before anything large is allocated; does nothing off glibc.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = Mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its own rules apply.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
