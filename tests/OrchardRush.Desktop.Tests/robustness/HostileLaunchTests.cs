using System.Diagnostics;
using System.Globalization;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>The real game started as an unlucky or hostile user would leave things: a full disk, a second copy, FIFOs
/// where its files should be, no home folder.</summary>
[Collection(GameWindowGroup.Name)]
public class HostileLaunchTests(XDisplay display)
{
    private const string FirstFrame = "First frame drawn";

    // The data folder is a small tmpfs of its own, mounted in a private namespace that the test makes without root.
    private const int TmpfsKilobytes = 512;

    [Theory]
    [InlineData(0, "", 3)] // full at launch
    [InlineData(4, "--log-input", 8)] // one page left, which the log fills mid-run with a line for every press of the self-player
    public void AFullDiskNeverTakesTheGameDownAndTheWindowSaysProgressCannotBeSaved(int roomKilobytes, string logging, int seconds)
    {
        using var outside = new TempFolder();
        using var mount = new TempFolder();
        string shot = outside.File("shot.png");
        string script = "mount -t tmpfs -o size=\"$1\"k none \"$2\" && head -c \"$3\"k /dev/zero > \"$2/filler\" && shift 3 && exec \"$@\"";
        using var game = GameProcess.Start(display.Name, TestPaths.NullSoundConfig, info =>
        {
            string[] gameArgs = [info.FileName, .. info.ArgumentList];
            info.FileName = "unshare";
            info.ArgumentList.Clear();
            foreach (string arg in (string[])["--user", "--map-root-user", "--mount", "sh", "-c", script, "sh",
                         Text(TmpfsKilobytes), mount.Path, Text(TmpfsKilobytes - roomKilobytes), .. gameArgs])
                info.ArgumentList.Add(arg);
        }, [.. Args("--data-dir", mount.Path, "--autoplay", "--time-scale", "20", "--mute", logging,
            "--screenshot", shot, "--screenshot-after", Text(seconds - 1), "--exit-after", Text(seconds))]);

        Assert.Equal(0, game.WaitForExit());

        var lines = game.Lines;
        Assert.Single(lines, line => line.Contains(DesktopLog.FileLogOff, StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("No space left on device", StringComparison.Ordinal) && line.Contains("Preferences", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(FirstFrame, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("Crashed:", StringComparison.Ordinal));
        Assert.True(SaveNoticeLook.IsShownIn(shot), $"no notice in the window: the top strip's luminance is {SaveNoticeLook.MeanLuminance(shot):F0}");
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoInItsWindowAndLeavesTheFirstCopysFilesAlone()
    {
        using var data = new TempFolder();
        using var outside = new TempFolder();
        using var first = GameProcess.Start(display.Name, TestPaths.NullSoundConfig, "--data-dir", data.Path, "--mute");
        first.WaitForLine(line => line.Contains(FirstFrame, StringComparison.Ordinal));
        var saved = File.ReadAllBytes(data.File("preferences.json"));
        string shot = outside.File("second.png");

        using (var second = GameProcess.Start(display.Name, TestPaths.NullSoundConfig, "--data-dir", data.Path, "--mute",
                   "--screenshot", shot, "--screenshot-after", "1", "--exit-after", "2"))
        {
            Assert.Equal(0, second.WaitForExit());
            Assert.Contains(second.Lines, line => line.Contains("Another copy of the game is using", StringComparison.Ordinal));
        }

        Assert.True(SaveNoticeLook.IsShownIn(shot), $"no notice in the second window: luminance {SaveNoticeLook.MeanLuminance(shot):F0}");
        Assert.Equal(saved, File.ReadAllBytes(data.File("preferences.json")));
        Assert.False(File.Exists(data.File(DesktopLog.PreviousFileName)));
        Assert.Contains(FirstFrame, File.ReadAllText(data.File(DesktopLog.FileName)));
        Assert.False(first.HasExited);
    }

    [Fact]
    public void FifosWhereTheGamesFilesShouldBeNeitherHangItNorStopItQuittingOnTime()
    {
        using var data = new TempFolder();
        using var cache = new TempFolder();
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache.Path };
        using (var filling = GameProcess.Start(display.Name, TestPaths.NullSoundConfig, environment, "--data-dir", data.Path, "--exit-after", "1"))
            Assert.Equal(0, filling.WaitForExit());
        string[] cached = Directory.GetFiles(Path.Combine(cache.Path, "orchard-rush"));
        Assert.Contains(cached, file => file.EndsWith(".jitprofile", StringComparison.Ordinal));
        foreach (string file in cached.Append(data.File("preferences.json")).Append(data.File("preferences.json.tmp")))
        {
            File.Delete(file);
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file]);
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        using var game = GameProcess.Start(display.Name, TestPaths.NullSoundConfig, environment, "--data-dir", data.Path, "--exit-after", "1");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains("could not be read (not a regular file)", StringComparison.Ordinal));
        Assert.Contains(game.Lines, line => line.Contains("Art cache", StringComparison.Ordinal) && line.Contains("not a regular file", StringComparison.Ordinal));
        Assert.True(IsFifo(data.File("preferences.json")), "the FIFO the player left was replaced");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("home")] // relative
    [InlineData("/nonexistent/orchard-rush-home")]
    public void WithoutAUsableHomeProgressStaysInMemoryAndNothingIsWrittenWhereTheGameWasStarted(string? home)
    {
        using var started = new TempFolder();
        using var outside = new TempFolder();
        string shot = outside.File("shot.png");
        using var game = GameProcess.Start(display.Name, TestPaths.NullSoundConfig, info =>
        {
            info.WorkingDirectory = started.Path;
            foreach (string name in (string[])["HOME", "XDG_DATA_HOME", "XDG_CACHE_HOME"])
                info.Environment.Remove(name);
            if (home != null)
                info.Environment["HOME"] = home;
        }, "--screenshot", shot, "--screenshot-after", "1", "--exit-after", "2");

        Assert.Equal(0, game.WaitForExit());

        Assert.Empty(Directory.EnumerateFileSystemEntries(started.Path));
        Assert.Contains(game.Lines, line => line.Contains(OrchardGame.MemoryOnlyLog, StringComparison.Ordinal));
        Assert.True(SaveNoticeLook.IsShownIn(shot), $"no notice in the window: luminance {SaveNoticeLook.MeanLuminance(shot):F0}");
    }

    private static string[] Args(params string[] args) => [.. args.Where(arg => arg.Length > 0)];

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool IsFifo(string path)
    {
        using var stat = System.Diagnostics.Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        return stat.StandardOutput.ReadToEnd().Trim() == "fifo";
    }
}
