/*
 * Checks how TakeShippedProfile fills a cache folder from a shipped one, using two temporary
 * folders and plain text in place of real profiles. Each test lays out the files, makes one call
 * and looks at what the cache folder then holds.
 */
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Run;

public class StartupCompilationTests
{
    private static readonly string s_name = StartupCompilation.ProfileName;

    [Fact]
    public void ABuildsFirstLaunchStartsFromTheShippedProfileAndOtherBuildsProfilesGo()
    {
        using var cache = new TempFolder();
        using var shipped = new TempFolder();
        File.WriteAllText(shipped.File(s_name), "the build's profile");
        // Shaped like a profile's name but not this build's, so it has to go, while the .bin file
        // beside it has to stay.
        File.WriteAllText(cache.File("startup-00000000-00000000-00000000.jitprofile"), "an older build's profile");
        File.WriteAllText(cache.File("art-other.bin"), "not a profile");

        StartupCompilation.TakeShippedProfile(cache.Path, shipped.Path);

        Assert.Equal("the build's profile", File.ReadAllText(cache.File(s_name)));
        // GetFiles promises no order, so the paths are sorted before they are compared with the
        // list, which is itself in sorted order.
        Assert.Equal([cache.File("art-other.bin"), cache.File(s_name)], Directory.GetFiles(cache.Path).Order());
    }

    [Fact]
    public void ALaunchKeepsTheProfileAnEarlierLaunchOfThisBuildLeft()
    {
        using var cache = new TempFolder();
        using var shipped = new TempFolder();
        File.WriteAllText(shipped.File(s_name), "the build's profile");
        File.WriteAllText(cache.File(s_name), "the last launch's profile");

        StartupCompilation.TakeShippedProfile(cache.Path, shipped.Path);

        // The two texts differ, so a copy over the existing file would show.
        Assert.Equal("the last launch's profile", File.ReadAllText(cache.File(s_name)));
    }

    [Fact]
    public void WithoutAShippedProfileTheCacheFolderIsLeftAsItIs()
    {
        using var cache = new TempFolder();
        using var shipped = new TempFolder();
        File.WriteAllText(cache.File("startup-00000000-00000000-00000000.jitprofile"), "an older build's profile");

        StartupCompilation.TakeShippedProfile(cache.Path, shipped.Path);

        // With nothing to replace it, even another build's profile stays.
        Assert.Single(Directory.GetFiles(cache.Path));
    }

    [Fact]
    public void AShippedProfileLargerThanAnyProfileIsPassedOverWithALine()
    {
        using var cache = new TempFolder();
        using var shipped = new TempFolder();
        // Sets the length to 67,108,864 bytes without writing any content; the block closes the
        // file before the call reads it.
        using (var file = File.Create(shipped.File(s_name)))
            file.SetLength(64L * 1024 * 1024);

        string? line = StartupCompilation.TakeShippedProfile(cache.Path, shipped.Path);

        Assert.Contains("passed over (larger than a profile can be)", line, StringComparison.Ordinal);
        // The refused profile must not leave a partial copy either.
        Assert.Empty(Directory.GetFiles(cache.Path));
    }
}
