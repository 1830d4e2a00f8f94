namespace OrchardRush.Engine;

/// <summary>How a <see cref="SmallFile.Read"/> went.</summary>
public enum SmallFileStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Something is at the path, but not a regular file (a FIFO, a device, a folder, a socket): left unopened
    /// or unread.</summary>
    NotRegular,

    /// <summary>A regular file larger than the cap: only the cap and one byte were read.</summary>
    TooLarge,

    /// <summary>The system refused or failed the read (permissions, I/O); the file may be fine.</summary>
    Failed,
}
