namespace OrchardRush.Desktop;

/// <summary>Keeps Xlib from reading the locale's table of compose sequences while SDL's video starts. SDL opens an X
/// input method for typed text, for which Xlib parses the whole table (en_US.UTF-8's has 5,700 lines, ~7 ms here);
/// the game reads keys and never typed text, and with no table a dead key is a key like any other. The variable is
/// put back when this ends, so nothing the game starts later inherits it; a table the player chose with the same
/// variable is left alone.</summary>
internal sealed class ComposeTableSkip : IDisposable
{
    public const string Variable = "XCOMPOSEFILE";
    private bool _set;

    private ComposeTableSkip(bool set) => _set = set;

    /// <summary>Sets the variable; <see cref="Launch"/> says when. Ending it while other threads read the environment
    /// is safe: the variable is the only one the process adds, so the last in the list, and taking it out only moves
    /// the list's end; a reader sees it or not, and every other as before.</summary>
    public static ComposeTableSkip Begin()
    {
        // Without X there is no table to skip; with a C library by another name (musl's), Xlib reads it as before.
        return new(X11.Here && Libc.Here && Libc.getenv(Variable) == IntPtr.Zero && Libc.setenv(Variable, "/dev/null", 0) == 0);
    }

    public void Dispose()
    {
        if (_set)
            _ = Libc.unsetenv(Variable);
        _set = false;
    }
}
