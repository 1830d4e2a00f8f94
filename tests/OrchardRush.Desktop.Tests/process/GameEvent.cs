namespace OrchardRush.Desktop.Tests.Process;

/// <summary>One thing a <see cref="WatchedGame"/> saw, at <paramref name="At"/> on the test's clock: a log line or a
/// file name in the data folder.</summary>
internal sealed record GameEvent(TimeSpan At, GameEventKind Kind, string Text, string OldName = "");
