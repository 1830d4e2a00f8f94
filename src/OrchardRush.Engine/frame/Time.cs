namespace OrchardRush.Engine;

/// <summary>Frame time as the game sees it; every timer, sequence and animation reads the same values.</summary>
public static class Time
{
    /// <summary>The duration of the last frame in game seconds.</summary>
    public static float DeltaTime => GameRuntime.Current.DeltaTime;

    /// <summary>A running average of recent frame durations.</summary>
    public static float SmoothDeltaTime => GameRuntime.Current.SmoothDeltaTime;

    /// <summary>Game seconds since the runtime booted.</summary>
    public static double Now => GameRuntime.Current.Now;

    /// <summary>The number of frames run since boot.</summary>
    public static long FrameCount => GameRuntime.Current.FrameCount;

    /// <summary>The frame rate the game asks the host for.</summary>
    public static int TargetFrameRate
    {
        get => GameRuntime.Current.TargetFrameRate;
        set => GameRuntime.Current.TargetFrameRate = value;
    }
}
