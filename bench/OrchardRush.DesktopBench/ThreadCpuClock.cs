/*
 * Reads a per-thread clock from libc, so a difference means something only between two calls on
 * the same thread.
 */
using System.Runtime.InteropServices;

namespace OrchardRush.DesktopBench;

/// <summary>CPU time of the calling thread, in nanoseconds, to the clock's own resolution.</summary>
internal static class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    public static long Nanoseconds()
    {
        if (clock_gettime(ClockThreadCpuTimeId, out var time) != 0)
            throw new InvalidOperationException("clock_gettime failed.");
        return time.Seconds * 1_000_000_000L + time.Nanoseconds;
    }

    /// <summary>
    /// Field order and widths must match the C timespec of a 64-bit system, as libc writes straight
    /// into it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clockId, out TimeSpec time);
}
