namespace OrchardRush.Engine;

/// <summary>A clock whose every frame lasts the same time.</summary>
public sealed class FixedClock(float frameSeconds) : IClock
{
    /// <summary>The 60 Hz frame that headless runs use.</summary>
    public const float SixtiethOfASecond = 1f / 60f;

    /// <inheritdoc/>
    public float NextFrameSeconds() => frameSeconds;
}
