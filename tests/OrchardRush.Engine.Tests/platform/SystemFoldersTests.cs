/*
 * Checks which folders SystemFolders names for saved progress and for caches on Windows and macOS,
 * given a root folder. The methods take the root as an argument, so both systems' paths can be
 * compared on one machine. xUnit makes a new instance for each test, so each gets its own root,
 * which Dispose removes.
 */
namespace OrchardRush.Engine.Tests.Platform;

public sealed class SystemFoldersTests : IDisposable
{
    /// <summary>
    /// A real folder, because an absolute root that does not exist gives null, as the last test
    /// expects.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("system-folders-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void WindowsKeepsProgressInTheRoamingFolderAndCachesInTheLocalOne()
    {
        Assert.Equal(Path.Combine(_root, "Orchard Rush"), SystemFolders.WindowsData(_root));
        Assert.Equal(Path.Combine(_root, "Orchard Rush", "Cache"), SystemFolders.WindowsCache(_root));
    }

    [Fact]
    public void MacOsKeepsProgressInApplicationSupportAndCachesUnderTheBundleIdentifier()
    {
        Assert.Equal(Path.Combine(_root, "Library", "Application Support", "Orchard Rush"), SystemFolders.MacData(_root));
        Assert.Equal(Path.Combine(_root, "Library", "Caches", "org.orchardrush.game"), SystemFolders.MacCache(_root));
    }

    // A root the system could not give leaves progress in memory, never in whatever folder the game started from.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/AppData")]
    [InlineData("/no/such/folder")]
    public void AnUnusableRootGivesNoFolderOnAnySystem(string? root)
    {
        Assert.Null(SystemFolders.WindowsData(root));
        Assert.Null(SystemFolders.WindowsCache(root));
        Assert.Null(SystemFolders.MacData(root));
        Assert.Null(SystemFolders.MacCache(root));
    }
}
