using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The C library's calls the host makes on Linux: the environment Xlib reads, which the runtime's own copy
/// may not show, a sleep finer than Thread.Sleep's milliseconds, and handing the heap's freed pages back.</summary>
internal static class Libc
{
    public const string Library = "libc";

    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    /// <summary>True on Linux where the GNU C library loads; a C library by another name (musl's) is not asked.</summary>
    public static bool Here => OperatingSystem.IsLinux() && NativeLibraries.IsHere(Library);

    [DllImport(Library)]
    public static extern IntPtr getenv(string name);

    [DllImport(Library)]
    public static extern int setenv(string name, string value, int overwrite);

    [DllImport(Library)]
    public static extern int unsetenv(string name);

    [DllImport(Library, SetLastError = true)]
    public static extern int nanosleep(ref TimeSpec request, IntPtr remaining);

    /// <summary>glibc's own: freed blocks in the middle of its heap stay resident until it hands them back.</summary>
    [DllImport(Library)]
    public static extern int malloc_trim(nuint pad);
}
