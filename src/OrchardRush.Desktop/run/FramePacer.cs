using System.Diagnostics;

namespace OrchardRush.Desktop;

/// <summary>Holds the loop to the target frame rate by sleeping until the next frame is due, where MonoGame's fixed
/// step would spin on the clock. Frames are due on a fixed grid, so a late wake-up is made up by the next frame; a loop
/// that fell more than a frame behind starts a new grid instead of rushing frames to catch up.</summary>
internal sealed class FramePacer
{
    private const long NanosecondsPerSecond = 1_000_000_000;

    private long _due;

    /// <summary>Sleeps until the next frame at <paramref name="framesPerSecond"/> is due; call once a frame, after it.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        long period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
        long now = Stopwatch.GetTimestamp();
        _due = _due == 0 ? now + period : _due + period;
        if (now - _due > period)
            _due = now;
        else if (_due > now)
            Sleep(Stopwatch.GetElapsedTime(now, _due));
    }

    private static void Sleep(TimeSpan span)
    {
        if (!Libc.Here)
        {
            Thread.Sleep((int)Math.Ceiling(span.TotalMilliseconds));
            return;
        }
        // Thread.Sleep counts whole milliseconds; nanosleep wakes within a few microseconds of the frame.
        long nanoseconds = span.Ticks * (NanosecondsPerSecond / TimeSpan.TicksPerSecond);
        var request = new Libc.TimeSpec(nanoseconds / NanosecondsPerSecond, nanoseconds % NanosecondsPerSecond);
        _ = Libc.nanosleep(ref request, IntPtr.Zero);
    }
}
