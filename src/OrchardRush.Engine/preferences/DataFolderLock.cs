using Microsoft.Win32.SafeHandles;

namespace OrchardRush.Engine;

/// <summary>Which running copy of the game owns a data folder: the first to hold an exclusive lock on its lock file.
/// The system lets go of the lock when that copy ends, however it ends, so a crash never leaves the folder locked. A
/// copy that cannot take the lock, for whatever reason, writes nothing in the folder: two copies that both failed to
/// lock it would otherwise both write.</summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "orchard-rush.lock";

    private const int WouldBlock = 11; // EWOULDBLOCK: another open file holds the lock
    private const int WouldBlockOnMacOS = 35; // the same, as macOS numbers it
    private const int IsAFolder = 21; // EISDIR
    private const int NoDevice = 6; // ENXIO: a socket, or a device that is not there
    private const int SharingViolation = unchecked((int)0x80070020); // Windows: another open file shares nothing

    private readonly IDisposable? _lock;

    private DataFolderLock(IDisposable? held, SaveProblem refusal, string? refusalLog)
    {
        _lock = held;
        Refusal = refusal;
        RefusalLog = refusalLog;
    }

    /// <summary>True when this copy holds the lock: only then may it write in the folder.</summary>
    public bool Held => _lock != null;

    /// <summary>Why this copy must not write in the folder, or <see cref="SaveProblem.None"/> while it holds the lock.</summary>
    public SaveProblem Refusal { get; }

    /// <summary>The log line that says why this copy does not save, or null while it holds the lock.</summary>
    public string? RefusalLog { get; }

    /// <summary>Takes the lock of <paramref name="directory"/>, creating the folder if needed. The lock file is never
    /// created or opened through a link, and only a regular file serves as one.</summary>
    public static DataFolderLock Take(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            return OperatingSystem.IsLinux() ? TakeOnLinux(directory, path) : TakePortably(directory, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unusable(directory, DiskTrouble.Of(e), e.Message);
        }
    }

    /// <summary>Lets another copy take the folder.</summary>
    public void Dispose() => _lock?.Dispose();

    private static DataFolderLock TakeOnLinux(string directory, string path)
    {
        SafeFileHandle? handle = Posix.OpenWithoutFollowing(path, out int error);
        if (handle == null)
        {
            if (error == Posix.TooManyLinks)
                return Unusable(directory, SaveProblem.FolderNotLockable, $"{FileName} is a link");
            if (error is IsAFolder or NoDevice)
                return Unusable(directory, SaveProblem.FolderNotLockable, $"{FileName} is not a regular file");
            var failure = Posix.Failure(error, path);
            return Unusable(directory, DiskTrouble.Of(failure), failure.Message);
        }
        try
        {
            if (!Posix.IsRegularFile(handle, out _))
                return Unusable(directory, SaveProblem.FolderNotLockable, $"{FileName} is not a regular file");
            if (!Posix.TryLockExclusively(handle))
                return OwnedElsewhere(directory);
            var held = new DataFolderLock(handle, SaveProblem.None, null);
            handle = null;
            return held;
        }
        finally
        {
            handle?.Dispose();
        }
    }

    // Elsewhere the share mode is the lock: on Windows the system's own, on macOS an exclusive flock.
    private static DataFolderLock TakePortably(string directory, string path)
    {
        if (new FileInfo(path).LinkTarget != null)
            return Unusable(directory, SaveProblem.FolderNotLockable, $"{FileName} is a link");
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None),
                SaveProblem.None, null);
        }
        catch (IOException e) when (e.HResult is WouldBlock or WouldBlockOnMacOS or SharingViolation)
        {
            return OwnedElsewhere(directory);
        }
    }

    private static DataFolderLock OwnedElsewhere(string directory) =>
        new(null, SaveProblem.InUseByAnotherCopy, $"Another copy of the game is using {directory}; this one plays without saving.");

    private static DataFolderLock Unusable(string directory, SaveProblem problem, string why) =>
        new(null, problem, $"The data folder {directory} cannot be locked ({why}); this copy plays without saving, " +
            "so that two copies never write in it at once.");
}
