using OrchardRush.Engine.Tests.Preferences;

namespace OrchardRush.Engine.Tests.Platform;

public class HomeFolderTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("home")] // relative: it would mean the folder the game was started from
    [InlineData("missing")] // a folder that is not there, in a folder of the test's own
    [InlineData("/proc/version")] // a file
    public void AHomeThatCannotHoldTheGamesFoldersIsNone(string? home)
    {
        using var folder = new TempFolder();
        if (home == "missing")
            home = folder.File("missing-home");
        Assert.Null(HomeFolder.Usable(home));
        Assert.Null(PreferencesStore.DefaultDirectory(null, HomeFolder.Usable(home)));
    }

    [Fact]
    public void AnAbsoluteExistingFolderIsTheHome()
    {
        // The trailing slash is cut off because the path must come back exactly as given.
        string home = Path.GetTempPath().TrimEnd('/');

        Assert.Equal(home, HomeFolder.Usable(home));
        Assert.Equal(Path.Combine(home, ".local", "share", "orchard-rush"), PreferencesStore.DefaultDirectory(null, home));
        // A data directory is used directly and needs no home.
        Assert.Equal("/data/orchard-rush", PreferencesStore.DefaultDirectory("/data", null));
    }
}
