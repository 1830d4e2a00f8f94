namespace OrchardRush.Desktop.Tests.Process;

/// <summary>What a <see cref="GameEvent"/> reports.</summary>
internal enum GameEventKind
{
    /// <summary>A line of standard error.</summary>
    Line,

    /// <summary>A file in the data folder was created or written.</summary>
    FileWritten,

    /// <summary>A file in the data folder was renamed; the event's text is the new name, <see cref="GameEvent.OldName"/> the old.</summary>
    FileRenamed,

    /// <summary>Standard error closed: the game has ended.</summary>
    Ended,
}
