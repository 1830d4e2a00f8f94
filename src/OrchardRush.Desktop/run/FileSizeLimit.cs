using System.Runtime.InteropServices;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Past a file size limit (<c>ulimit -f</c>) the system ends a process with SIGXFSZ unless it takes the signal;
/// taken, the write fails with EFBIG instead, which every writer of the game handles as it handles a full disk. The
/// runtime itself must not meet the limit either (see <see cref="WriteLimit"/>).</summary>
internal static class FileSizeLimit
{
    private const int FileSizeExceeded = 25; // SIGXFSZ on Linux

    private static PosixSignalRegistration? s_taken;

    public static void Prepare(string[] args)
    {
        if (!OperatingSystem.IsLinux())
            return;
        WriteLimit.RestartUnderItIfNeeded(args);
        s_taken ??= PosixSignalRegistration.Create((PosixSignal)FileSizeExceeded, context => context.Cancel = true);
    }
}
