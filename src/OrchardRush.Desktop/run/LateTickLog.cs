using System.Diagnostics;
using System.Globalization;

namespace OrchardRush.Desktop;

/// <summary>With --log-stats, one line for every tick whose work on the main thread (update, drawing, present, not the
/// wait for the next frame) took longer than a frame at 60 Hz, with the scene it ended in: a tick that late shows as a
/// stall.</summary>
internal sealed class LateTickLog(Func<string> scene, Action<string> log)
{
    public const string Prefix = "Late tick:";
    public const double FrameMilliseconds = 1000.0 / 60.0;

    private long _started;

    public void TickStarts() => _started = Stopwatch.GetTimestamp();

    /// <summary>Call when the tick's work is done, before it waits; counts once per tick.</summary>
    public void TickEnds()
    {
        if (_started == 0)
            return;
        double milliseconds = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        _started = 0;
        if (milliseconds > FrameMilliseconds)
            log(string.Create(CultureInfo.InvariantCulture, $"{Prefix} {milliseconds:F1} ms in {scene()}"));
    }
}
