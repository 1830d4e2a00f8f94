using System.Runtime.InteropServices;

namespace OrchardRush.Game.Tests;

/// <summary>What a hostile or unlucky user leaves where the game keeps a file, and a guard for code that would block
/// on a FIFO for ever.</summary>
internal static class PlantedFiles
{
    // Only a guard against blocking for ever: a call that works returns at once.
    private static readonly TimeSpan s_hangLimit = TimeSpan.FromSeconds(60);

    public static void Fifo(string path) =>
        Assert.True(MakeFifo(path, Convert.ToUInt32("600", 8)) == 0, $"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");

    /// <summary>Runs <paramref name="action"/>; if it is still blocked on <paramref name="fifo"/> after a long while,
    /// opens the FIFO's other end so it can return, and fails.</summary>
    public static T WithoutBlocking<T>(string fifo, Func<T> action)
    {
        var run = Task.Run(action);
        if (!run.Wait(s_hangLimit))
        {
            using (new FileStream(fifo, FileMode.Open, FileAccess.ReadWrite))
                run.Wait(s_hangLimit);
            Assert.Fail($"The call blocked on the FIFO {fifo}.");
        }
        return run.Result;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
