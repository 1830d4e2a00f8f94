/*
 * Checks what PreferencesStore does when the disk refuses a save: values stay in memory, the old
 * file survives, the reason is reported and a later save can succeed. The failure comes either
 * from a regular file placed where the folder should be, or from a FaultyFileSystem that throws at
 * a named step. What reached the disk is read through a new store on the same folder, since the
 * first one would answer from memory.
 */
namespace OrchardRush.Engine.Tests.Preferences;

public sealed class PreferencesDiskFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void FolderThatCannotBeCreatedLogsOnceAndKeepsWorkingInMemory()
    {
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "a regular file where a folder should be");
        var directory = Path.Combine(blocker, "orchard-rush");

        var store = new PreferencesStore(directory, _log.Add);
        store.SetInt("Level1", 4);
        store.Flush();
        store.SetString("Locked1", "1");
        store.Flush();

        // Assert.Single returns the only entry, so two failed flushes must leave one line, and
        // that line must name the folder.
        Assert.Contains(directory, Assert.Single(_log));
        Assert.Equal(4, store.GetInt("Level1"));
        Assert.Equal("1", store.GetString("Locked1"));
    }

    [Fact]
    public void FlushSucceedsOnceTheFolderCanBeCreated()
    {
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "");
        var directory = Path.Combine(blocker, "orchard-rush");
        var store = new PreferencesStore(directory, _log.Add);
        store.SetInt("Level1", 4);
        store.Flush();

        File.Delete(blocker);
        // No value is set again, so the store must still count the 4 as unsaved after the first
        // failure.
        store.Flush();

        Assert.Equal(4, new PreferencesStore(directory, _log.Add).GetInt("Level1"));
        Assert.Single(_log);
    }

    [Theory]
    [InlineData(nameof(StoreFileSystem.CreateTemp))]
    [InlineData(nameof(StoreFileSystem.WriteTemp))] // e.g. disk full halfway
    [InlineData(nameof(StoreFileSystem.FlushToDisk))]
    [InlineData(nameof(StoreFileSystem.Replace))]
    public void FailedWriteKeepsTheOldFileLeavesNoTempAndIsRetried(string step)
    {
        // A working store puts Level1 = 1 on disk, so the failed write has an older file to
        // preserve.
        var first = new PreferencesStore(_folder.Root, _log.Add);
        first.SetInt("Level1", 1);
        first.Flush();
        var store = new PreferencesStore(_folder.Root, _log.Add,
            new FaultyFileSystem(step, false, () => new IOException("No space left on device")), TimeProvider.System);
        store.SetInt("Level1", 2);

        store.Flush();

        Assert.Contains("No space left on device", Assert.Single(_log));
        // Comparing the whole listing also catches a temp file left behind.
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.Equal(1, new PreferencesStore(_folder.Root, _log.Add).GetInt("Level1"));

        store.Flush();

        Assert.Equal(2, new PreferencesStore(_folder.Root, _log.Add).GetInt("Level1"));
        Assert.Single(_log);
    }

    [Theory]
    [InlineData(28, SaveProblem.DiskFull)] // ENOSPC
    [InlineData(122, SaveProblem.DiskFull)] // EDQUOT
    [InlineData(27, SaveProblem.DiskFull)] // EFBIG: past the file size limit (ulimit -f)
    [InlineData(30, SaveProblem.ReadOnly)] // EROFS
    [InlineData(5, SaveProblem.DiskError)] // EIO
    [InlineData(13, SaveProblem.AccessDenied)] // EACCES, which .NET throws as UnauthorizedAccessException
    public void AFailedSaveSaysWhyUntilASaveSucceeds(int error, SaveProblem problem)
    {
        // The number given to IOException becomes its HResult, the only place where that error
        // carries its number. For 13 the exception's type has to tell.
        Func<Exception> fault = error == 13
            ? () => new UnauthorizedAccessException("Access to the path is denied.")
            : () => new IOException("the disk said no", error);
        var store = new PreferencesStore(_folder.Root, _log.Add, new FaultyFileSystem(nameof(StoreFileSystem.WriteTemp), false, fault),
            TimeProvider.System);
        store.SetInt("Level1", 2);

        store.Flush();
        Assert.Equal(problem, store.SaveProblem);

        store.Flush();
        Assert.Equal(SaveProblem.None, store.SaveProblem);
    }

    [Fact]
    public void NewChangesAreSavedOnceEachAndARefusedSaveWaitsForTheNextChange()
    {
        var store = new PreferencesStore(_folder.Root, _log.Add,
            new FaultyFileSystem(nameof(StoreFileSystem.Replace), false, () => new IOException("No space left on device", 28)),
            TimeProvider.System);
        store.SetInt("soundstate", 1);

        store.FlushNewChanges();
        // Nothing has changed since the refused save, so this call must not try again. The fault
        // strikes once, so a second try would create the file and fail the check below.
        store.FlushNewChanges();

        Assert.Equal(SaveProblem.DiskFull, store.SaveProblem);
        Assert.False(File.Exists(_folder.PreferencesPath));

        store.SetInt("musicstate", 1);
        store.FlushNewChanges();

        // One new change brings the refused one with it: both values must be on disk.
        var reloaded = new PreferencesStore(_folder.Root, _log.Add);
        Assert.Equal((1, 1), (reloaded.GetInt("soundstate"), reloaded.GetInt("musicstate")));
        Assert.Equal(SaveProblem.None, store.SaveProblem);
    }
}
