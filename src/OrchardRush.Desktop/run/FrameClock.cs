using System.Diagnostics;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Real time between frames, capped so a stall (a dragged window, a debugger) is not one huge step.</summary>
internal sealed class FrameClock : IClock
{
    public const float LongestFrameSeconds = 0.1f;

    private readonly Stopwatch _watch = new();

    /// <summary>The real seconds of the frame now starting, before the cap; the host's own timers run on these.</summary>
    public float LastRealSeconds { get; private set; }

    /// <inheritdoc/>
    public float NextFrameSeconds()
    {
        LastRealSeconds = _watch.IsRunning ? (float)_watch.Elapsed.TotalSeconds : 1f / Time.TargetFrameRate;
        _watch.Restart();
        return Math.Min(LastRealSeconds, LongestFrameSeconds);
    }
}
