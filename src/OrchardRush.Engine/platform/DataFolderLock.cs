namespace OrchardRush.Engine;

/// <summary>Which running copy of the game owns a data folder: the first to hold an exclusive lock on its lock file.
/// The system lets go of the lock when that copy ends, however it ends, so a crash never leaves the folder locked.</summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "orchard-rush.lock";

    // Another open file holds the lock: flock's EWOULDBLOCK on Linux and on macOS, which number it differently, and
    // Windows's sharing violation; .NET keeps either as the exception's HResult.
    private static readonly int s_heldElsewhere =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly FileStream? _lock;

    private DataFolderLock(FileStream? held, bool ownedElsewhere)
    {
        _lock = held;
        OwnedElsewhere = ownedElsewhere;
    }

    /// <summary>True when another running copy owns the folder: this one must not write in it.</summary>
    public bool OwnedElsewhere { get; }

    /// <summary>Takes the lock of <paramref name="directory"/>, creating the folder if needed. A folder where no lock
    /// file can be made is not owned elsewhere either: saving there will fail on its own and say so.</summary>
    public static DataFolderLock Take(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            // On Linux and macOS, FileShare.None is an exclusive flock on the open file; on Windows, a share mode.
            return new DataFolderLock(new FileStream(Path.Combine(directory, FileName), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None), ownedElsewhere: false);
        }
        catch (IOException e) when (e.HResult == s_heldElsewhere)
        {
            return new DataFolderLock(null, ownedElsewhere: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, ownedElsewhere: false);
        }
    }

    /// <summary>Lets another copy take the folder.</summary>
    public void Dispose() => _lock?.Dispose();
}
