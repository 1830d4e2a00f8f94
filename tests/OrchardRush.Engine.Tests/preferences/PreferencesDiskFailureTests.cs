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
        var first = new PreferencesStore(_folder.Root, _log.Add);
        first.SetInt("Level1", 1);
        first.Flush();
        var store = new PreferencesStore(_folder.Root, _log.Add,
            new FaultyFileSystem(step, false, () => new IOException("No space left on device")), TimeProvider.System);
        store.SetInt("Level1", 2);

        store.Flush();

        Assert.Contains("No space left on device", Assert.Single(_log));
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.Equal(1, new PreferencesStore(_folder.Root, _log.Add).GetInt("Level1"));

        store.Flush();

        Assert.Equal(2, new PreferencesStore(_folder.Root, _log.Add).GetInt("Level1"));
        Assert.Single(_log);
    }
}
