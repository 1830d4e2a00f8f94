namespace OrchardRush.Desktop;

/// <summary>Either options to run the game with, or the exit code to leave with at once (help shown, or a bad value).</summary>
internal readonly record struct CommandLineOutcome(DesktopOptions? Options, int ExitCode);
