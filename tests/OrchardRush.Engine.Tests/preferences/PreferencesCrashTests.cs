/*
 * Checks that a save cut short at a given step leaves either the previous store or the new one,
 * whole. The crash tests first save an old store normally, then flush a second store whose
 * FaultyFileSystem throws SimulatedCrashException, and last reopen the folder with a plain store
 * to see what survived on disk. The stores of a test share one temporary folder and one log list,
 * so an empty log means that loading found nothing to report.
 */
namespace OrchardRush.Engine.Tests.Preferences;

public sealed class PreferencesCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// completeStep says whether the named step does its work before the throw. Only a completed
    /// Replace expects the new values, since the rename is what makes them the store.
    /// </summary>
    [Theory]
    [InlineData(nameof(StoreFileSystem.CreateTemp), false, false)] // no temp file yet
    [InlineData(nameof(StoreFileSystem.CreateTemp), true, false)] // empty temp file
    [InlineData(nameof(StoreFileSystem.WriteTemp), false, false)] // half-written temp file
    [InlineData(nameof(StoreFileSystem.WriteTemp), true, false)] // whole temp file, maybe not on the device
    [InlineData(nameof(StoreFileSystem.FlushToDisk), false, false)]
    [InlineData(nameof(StoreFileSystem.FlushToDisk), true, false)]
    [InlineData(nameof(StoreFileSystem.Replace), false, false)] // whole temp file beside the old one
    [InlineData(nameof(StoreFileSystem.Replace), true, true)] // renamed: the new store is in place
    public void CrashAtAnyWriteStepLeavesTheOldOrTheNewStoreWhole(string step, bool completeStep, bool expectNew)
    {
        SaveOldStore();
        var crashing = new PreferencesStore(_folder.Root, _log.Add,
            new FaultyFileSystem(step, completeStep, () => new SimulatedCrashException()), TimeProvider.System);
        crashing.SetInt("Level1", 2);
        crashing.SetString("Name", "new");
        crashing.SetFloat("GameTime1", 12.25f);

        Assert.Throws<SimulatedCrashException>(crashing.Flush);

        var reloaded = Open();
        Assert.Empty(_log);
        // The old store never set GameTime1, so its expected value is the float default, 0.
        Assert.Equal(expectNew ? (2, "new", 12.25f) : (1, "old", 0f),
            (reloaded.GetInt("Level1"), reloaded.GetString("Name"), reloaded.GetFloat("GameTime1")));

        // A leftover temp file must not block the next save, which also has to use it up: only
        // preferences.json remains.
        reloaded.SetInt("Level1", 3);
        reloaded.Flush();
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.Equal(3, Open().GetInt("Level1"));
    }

    [Fact]
    public void TruncatedTempFileFromAnEarlierCrashIsNeverLoaded()
    {
        SaveOldStore();
        var crashing = new PreferencesStore(_folder.Root, _log.Add,
            new FaultyFileSystem(nameof(StoreFileSystem.Replace), false, () => new SimulatedCrashException()), TimeProvider.System);
        crashing.SetInt("Level1", 2);
        Assert.Throws<SimulatedCrashException>(crashing.Flush);
        var temp = _folder.File("preferences.json.tmp");
        // The stream must be closed before the store reopens the folder, hence the using block.
        using (var stream = new FileStream(temp, FileMode.Open))
            stream.SetLength(stream.Length / 2);

        var reloaded = Open();

        Assert.Equal(1, reloaded.GetInt("Level1"));
        Assert.Equal("old", reloaded.GetString("Name"));
        Assert.Empty(_log);
        Assert.True(File.Exists(temp));
    }

    [Fact]
    public void TempFileWithoutARealFileIsNotTakenAsTheStore()
    {
        // This content is valid and would load under the real name, so only its file name can keep
        // it out.
        File.WriteAllText(_folder.File("preferences.json.tmp"), """{"version":1,"values":{"Level1":{"int":2}}}""");

        var store = Open();

        Assert.False(store.HasKey("Level1"));
        Assert.Empty(_log);
    }

    private void SaveOldStore()
    {
        var store = Open();
        store.SetInt("Level1", 1);
        store.SetString("Name", "old");
        store.Flush();
    }

    private PreferencesStore Open() => new(_folder.Root, _log.Add);
}
