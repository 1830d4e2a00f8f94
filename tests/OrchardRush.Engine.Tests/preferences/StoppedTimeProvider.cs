namespace OrchardRush.Engine.Tests.Preferences;

/// <summary>A clock stopped at one instant, for predictable file names.</summary>
internal sealed class StoppedTimeProvider(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
