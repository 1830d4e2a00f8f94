using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Keeps Xlib from reading the locale's table of compose sequences while SDL's video starts. SDL opens an X
/// input method for typed text, for which Xlib parses the whole table (en_US.UTF-8's has 5,700 lines, ~7 ms here);
/// the game reads keys and never typed text, and with no table a dead key is a key like any other. The variable is
/// put back when this ends, so nothing the game starts later inherits it; a table the player chose with the same
/// variable is left alone.</summary>
internal sealed class ComposeTableSkip : IDisposable
{
    public const string Variable = "XCOMPOSEFILE";
    private const string Libc = "libc.so.6";

    private bool _set;

    private ComposeTableSkip(bool set) => _set = set;

    /// <summary>Call it before any thread of ours starts: the process's environment is not safe to grow while another
    /// thread reads it. Ending it while others read is safe: the variable is the only one the process adds, so the
    /// last in the list, and taking it out only moves the list's end; a reader sees it or not, and every other as
    /// before.</summary>
    public static ComposeTableSkip Begin()
    {
        if (!OperatingSystem.IsLinux())
            return new(false);
        try
        {
            return new(getenv(Variable) == IntPtr.Zero && setenv(Variable, "/dev/null", 0) == 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library by another name (musl's): Xlib reads its table as before.
            return new(false);
        }
    }

    public void Dispose()
    {
        if (_set)
            _ = unsetenv(Variable);
        _set = false;
    }

    // The environment Xlib reads, which the runtime's own copy may not show.
    [DllImport(Libc)]
    private static extern IntPtr getenv(string name);

    [DllImport(Libc)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport(Libc)]
    private static extern int unsetenv(string name);
}
