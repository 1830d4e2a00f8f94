/*
 * Checks the content that the build places beside the game's executable, then that a launched game
 * makes use of it. The first test only lists the shipped folder. The second runs the real game on
 * the collection's shared display and judges it by the files left in its cache.
 */
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Platform;

[Collection(GameWindowGroup.Name)]
public class ShippedContentTests(XDisplay display)
{
    private static string ShippedFolder =>
        Path.Combine(Path.GetDirectoryName(TestPaths.DesktopExecutable)!, ShippedContent.FolderName);

    [Fact]
    public void TheBuildShipsTheDefaultWindowsArtTheSoundsAndAStartUpProfile()
    {
        var files = Directory.GetFiles(ShippedFolder).Select(Path.GetFileName).ToList();

        // Single fails on two matches as well as on none, so a leftover art file beside the
        // current one is also caught.
        Assert.Single(files, name => name!.StartsWith("art-", StringComparison.Ordinal) && name.EndsWith("-96.bin", StringComparison.Ordinal));
        Assert.Single(files, name => name!.StartsWith("sounds-effects-", StringComparison.Ordinal));
        Assert.Single(files, name => name!.StartsWith("sounds-music-", StringComparison.Ordinal));
        Assert.Contains(StartupCompilation.ProfileName, files);
    }

    [WindowTheory]
    // the default window, and a taller one whose column is as wide: the shipped art is the right size
    [InlineData("540x960", false)]
    [InlineData("540x1000", false)]
    // another height is painted, and kept for the next launch
    [InlineData("450x800", true)]
    public void ABuildsFirstLaunchTakesWhatTheBuildShippedAndPaintsOnlyOtherSizes(string size, bool painted)
    {
        // Both folders start empty, which makes this a first launch: whatever the cache holds
        // later came from this run.
        using var data = new TempFolder();
        using var cacheHome = new TempFolder();
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cacheHome.Path };
        using var game = GameProcess.Start(display.Name, SoundDevice.Timed, environment,
            "--data-dir", data.Path, "--windowed", size, "--exit-after", "1");

        // The cache is listed only after the game has ended, when it can no longer add files.
        Assert.Equal(0, game.WaitForExit());

        // GetFiles throws if the folder is missing, so the game must create it even when it paints
        // nothing.
        var cached = Directory.GetFiles(Path.Combine(cacheHome.Path, "orchard-rush")).Select(Path.GetFileName).ToList();
        Assert.Equal(painted, cached.Exists(name => name!.StartsWith("art-", StringComparison.Ordinal)));
        Assert.DoesNotContain(cached, name => name!.StartsWith("sounds-", StringComparison.Ordinal));
        Assert.Contains(StartupCompilation.ProfileName, cached);
    }
}
