namespace OrchardRush.Engine;

/// <summary>Why the preferences cannot be saved at the moment; the game tells the player while it is not
/// <see cref="None"/>.</summary>
public enum SaveProblem
{
    /// <summary>Saves reach the disk.</summary>
    None,

    /// <summary>The last save found no room on the disk.</summary>
    DiskFull,

    /// <summary>The last save found the disk mounted read-only.</summary>
    ReadOnly,

    /// <summary>The last save was not allowed into the folder.</summary>
    AccessDenied,

    /// <summary>The last save failed for another reason of the disk's.</summary>
    DiskError,

    /// <summary>The saved file could not be read, so it is left alone and nothing is saved over it this run.</summary>
    UnreadableFile,

    /// <summary>Another running copy of the game owns the data folder; this one saves nothing.</summary>
    InUseByAnotherCopy,

    /// <summary>The data folder's lock file cannot be used (a link, a folder, a FIFO at its name), so this copy cannot
    /// know whether another one writes there; it saves nothing.</summary>
    FolderNotLockable,

    /// <summary>There is no folder to keep progress in; it lives in memory only.</summary>
    NoDataFolder,
}
