/*
 * Tries DataFolderLock.Take where the lock file or its folder gets in the way, and checks what a
 * PreferencesStore holding such a lock does with a save. Plant puts an obstacle at the lock's path
 * first; the test then compares the preferences file's bytes before and after. Each test has its
 * own TempFolder, and the using declarations let go of the locks before Dispose deletes it.
 */
using System.Runtime.Versioning;
using OrchardRush.Engine.Tests.Preferences;

namespace OrchardRush.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private string LockPath => _folder.File(DataFolderLock.FileName);

    private string Target => _folder.File("target");

    /// <summary>
    /// Each name must match a case in Plant, which does nothing for a name it does not know; the
    /// lock could then be taken and the test would fail.
    /// </summary>
    public static TheoryData<string> UnusableLocks() =>
        ["folder", "fifo", "link to a missing file", "link to a file", "link into a missing folder", "link to /dev/zero"];

    [Theory]
    [MemberData(nameof(UnusableLocks))]
    public void ALockThatCannotBeTakenMeansNoCopySavesAndNothingIsMadeThroughALink(string kind)
    {
        Plant(kind);
        // This store is given no lock and does save, so the disk holds Stars1 = 3 before the
        // stores below try to make it 1.
        var progress = new PreferencesStore(_folder.Root, _log.Add);
        progress.SetInt("Stars1", 3);
        progress.Flush();
        var saved = File.ReadAllBytes(_folder.PreferencesPath);

        using var first = DataFolderLock.Take(_folder.Root);
        using var second = DataFolderLock.Take(_folder.Root);
        var stores = new[] { first, second }.Select(folder => new PreferencesStore(_folder.Root, _log.Add, folder)).ToList();
        foreach (var store in stores)
        {
            store.SetInt("Stars1", 1);
            store.Flush();
        }

        Assert.All([first, second], folder => Assert.False(folder.Held));
        Assert.All(stores, store => Assert.Equal(SaveProblem.FolderNotLockable, store.SaveProblem));
        Assert.Equal(saved, File.ReadAllBytes(_folder.PreferencesPath));
        Assert.Equal(2, _log.Count(line => line.Contains("cannot be locked", StringComparison.Ordinal)));
        // Only "link to a file" makes Target itself. In the other cases its presence would mean
        // the lock file had been created through the link.
        Assert.False(File.Exists(Target) && kind != "link to a file");
        Assert.False(Directory.Exists(_folder.File("missing")));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void AReadOnlyLockFileStillLocksTheFolder()
    {
        // The file is made while it is still writable, then cut down to owner read, so the lock
        // has to work without write access.
        File.WriteAllText(LockPath, "");
        File.SetUnixFileMode(LockPath, UnixFileMode.UserRead);

        using var first = DataFolderLock.Take(_folder.Root);
        using var second = DataFolderLock.Take(_folder.Root);

        Assert.True(first.Held);
        Assert.Equal(SaveProblem.InUseByAnotherCopy, second.Refusal);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNotLockedAndSaysWhy()
    {
        // A path below a regular file cannot be created whatever the user's permissions are.
        File.WriteAllText(Target, "a file where the folder should be");

        using var folder = DataFolderLock.Take(Path.Combine(Target, "orchard-rush"));

        Assert.False(folder.Held);
        Assert.NotEqual(SaveProblem.None, folder.Refusal);
        Assert.Contains("cannot be locked", folder.RefusalLog, StringComparison.Ordinal);
    }

    /// <summary>
    /// Must run before the first Take, which would otherwise find LockPath free.
    /// </summary>
    private void Plant(string kind)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(LockPath);
                break;
            case "fifo":
                SpecialFiles.MakeFifo(LockPath);
                break;
            case "link to a missing file":
                File.CreateSymbolicLink(LockPath, Target);
                break;
            case "link to a file":
                File.WriteAllText(Target, "");
                File.CreateSymbolicLink(LockPath, Target);
                break;
            case "link into a missing folder":
                File.CreateSymbolicLink(LockPath, Path.Combine(_folder.File("missing"), "lock"));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(LockPath, "/dev/zero");
                break;
        }
    }
}
