namespace OrchardRush.Engine;

/// <summary>The source of frame durations.</summary>
public interface IClock
{
    /// <summary>The duration in seconds of the frame that is starting.</summary>
    float NextFrameSeconds();
}
