using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The C library's heap, where software OpenGL keeps textures: freed blocks in the middle of it stay resident
/// until they are handed back.</summary>
internal static class CHeap
{
    /// <summary>Hands the freed pages of glibc's heap back to the system; nothing on a C library without the call.</summary>
    public static void GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // musl and other C libraries give memory back their own way.
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
