namespace OrchardRush.Engine;

/// <summary>What a timed sequence waits for before its next step.</summary>
/// <remarks>A sequence is a method returning <c>IEnumerator&lt;Wait&gt;</c>; it may yield
/// <see cref="Frame"/> (the next frame) or <see cref="Seconds"/> (the first frame at or after that much game time).
/// A sequence never resumes in the frame in which it yielded.</remarks>
public readonly struct Wait
{
    private Wait(float seconds) => Duration = seconds;

    /// <summary>Game seconds to wait; 0 means the next frame.</summary>
    public float Duration { get; }

    /// <summary>Resume in the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume in the first frame at or after <paramref name="seconds"/> of game time.</summary>
    public static Wait Seconds(float seconds) => new(Math.Max(0f, seconds));
}
