namespace OrchardRush.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    /// <summary>The data folder, or null when there is no usable one: progress then stays in memory.</summary>
    public required string? DataDir { get; init; }

    public required int Seed { get; init; }

    /// <summary>The window size asked for, or null for the one the last launch left (or the default).</summary>
    public WindowSize? WindowSize { get; init; }

    public bool Fullscreen { get; init; }

    public WindowAsked Window => new(WindowSize, Fullscreen);

    public bool Mute { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Real seconds after the first frame.</summary>
    public float ScreenshotAfter { get; init; }

    /// <summary>Real seconds after the first frame, or null to run until closed.</summary>
    public float? ExitAfter { get; init; }

    public float TimeScale { get; init; } = 1f;

    public bool LogInput { get; init; }

    /// <summary>Attach a virtual game controller driven by lines on standard input.</summary>
    public bool VirtualPad { get; init; }

    /// <summary>Log a line of object, memory, texture, sound and collection figures each time a scene starts.</summary>
    public bool LogStats { get; init; }

    /// <summary>With <see cref="LogStats"/>, a full collection before each line's live heap figure.</summary>
    public bool LogStatsLive { get; init; }

    /// <summary>Write a sheet of every sprite, at the window's size, to this PNG and exit.</summary>
    public string? ContactSheetPath { get; init; }

    /// <summary>Write the icon files of the release packages into this folder and exit.</summary>
    public string? IconFolder { get; init; }

    /// <summary>The game plays itself through the pointer.</summary>
    public bool AutoPlay { get; init; }
}
