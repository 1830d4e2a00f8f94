/*
 * Checks that when two DataFolderLocks are taken on one folder, the first lets its
 * PreferencesStore write and the second leaves its store able only to read. The order of the Take
 * calls decides which is the owner. Stores made without a lock read back what is on disk.
 */
namespace OrchardRush.Engine.Tests.Preferences;

public sealed class PreferencesOwnershipTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASecondCopyOnTheSameFolderReadsTheProgressButNeverWritesIt()
    {
        using var first = DataFolderLock.Take(_folder.Root);
        var owner = new PreferencesStore(_folder.Root, _log.Add, first);
        owner.SetInt("Stars1", 3);
        owner.Flush();
        using var second = DataFolderLock.Take(_folder.Root);
        var visitor = new PreferencesStore(_folder.Root, _log.Add, second);

        // The owner saves these after the visitor has loaded, so a write by the visitor would put
        // back a stale copy without levels 2 and 3, besides lowering Stars1.
        for (int level = 2; level <= 3; level++)
            owner.SetInt("Stars" + level, 3);
        owner.Flush();
        visitor.SetInt("Stars1", 1);
        visitor.Flush();
        visitor.FlushNewChanges();

        Assert.Equal(SaveProblem.InUseByAnotherCopy, second.Refusal);
        Assert.Equal(SaveProblem.InUseByAnotherCopy, visitor.SaveProblem);
        Assert.Equal(SaveProblem.None, owner.SaveProblem);
        var saved = new PreferencesStore(_folder.Root, _log.Add);
        Assert.Equal([3, 3, 3], [saved.GetInt("Stars1"), saved.GetInt("Stars2"), saved.GetInt("Stars3")]);
        Assert.Contains(_folder.Root, Assert.Single(_log));
    }

    [Fact]
    public void ADamagedFileIsLeftToTheCopyThatOwnsTheFolder()
    {
        // The text breaks off after the first entry, yet the visitor is expected to recover Stars1
        // from it.
        File.WriteAllText(_folder.PreferencesPath, """{"version":1,"values":{"Stars1":{"int":3},""");
        using var first = DataFolderLock.Take(_folder.Root);
        using var second = DataFolderLock.Take(_folder.Root);

        var visitor = new PreferencesStore(_folder.Root, _log.Add, second);

        Assert.Equal(3, visitor.GetInt("Stars1"));
        // With only these two names present, the visitor has neither moved the damaged file aside
        // nor put another beside it.
        Assert.Equal(["orchard-rush.lock", "preferences.json"], _folder.FileNames());
    }

    [Fact]
    public void TheFolderIsFreeOnceItsOwnerLetsGo()
    {
        // The block ends before the next Take, so the lock is released by then.
        using (var first = DataFolderLock.Take(_folder.Root))
            Assert.True(first.Held);

        using var next = DataFolderLock.Take(_folder.Root);
        var store = new PreferencesStore(_folder.Root, _log.Add, next);
        store.SetInt("Level1", 1);
        store.Flush();

        Assert.True(next.Held);
        Assert.Equal(SaveProblem.None, store.SaveProblem);
        Assert.Equal(1, new PreferencesStore(_folder.Root, _log.Add).GetInt("Level1"));
    }
}
