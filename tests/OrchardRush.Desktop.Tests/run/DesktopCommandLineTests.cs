/*
 * Feeds argument lists to DesktopCommandLine.Parse and checks the outcome: either options to run
 * with, or no options and an exit code. Help and a bad value both leave the options null, and the
 * code tells them apart. The writers passed in catch what would be printed, so no game or window
 * is needed.
 */
namespace OrchardRush.Desktop.Tests.Run;

public class DesktopCommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // --fullscreen is left out because it is refused together with --windowed, and
        // --screenshot-after is accepted here only because --screenshot is given too.
        var outcome = Parse("--data-dir", "/tmp/orchard", "--seed", "42", "--windowed", "800x600", "--mute",
            "--screenshot", "/tmp/shot.png", "--screenshot-after", "1.5", "--exit-after", "3", "--time-scale", "20", "--log-input");
        var options = Assert.IsType<DesktopOptions>(outcome.Options);
        Assert.Equal("/tmp/orchard", options.DataDir);
        Assert.Equal(42, options.Seed);
        Assert.Equal(new WindowSize(800, 600), options.WindowSize);
        Assert.True(options.Mute);
        Assert.Equal("/tmp/shot.png", options.ScreenshotPath);
        Assert.Equal(1.5f, options.ScreenshotAfter);
        Assert.Equal(3f, options.ExitAfter);
        // 20 is accepted while 21 is refused below, so this also holds the upper end of the range.
        Assert.Equal(20f, options.TimeScale);
        Assert.True(options.LogInput);
        Assert.False(options.Fullscreen);
    }

    [Fact]
    public void NoOptionsMeanTheLastWindowAndTheDefaultDataFolderAndRealTime()
    {
        // IsType fails on null, so an empty command line that was refused would stop the test
        // here.
        var options = Assert.IsType<DesktopOptions>(Parse().Options);
        Assert.Null(options.WindowSize);
        Assert.False(options.Fullscreen);
        Assert.Equal(PreferencesStore.DefaultDirectory(), options.DataDir);
        Assert.Equal(1f, options.TimeScale);
        Assert.Null(options.ExitAfter);
        Assert.Null(options.ScreenshotPath);
    }

    /// <summary>
    /// Each row puts the option at fault first, because the test looks for args[0] in the error
    /// line. For the pair --windowed 800x600 --fullscreen, the line has to name --windowed.
    /// </summary>
    [Theory]
    // values out of range or not numbers
    [InlineData("--time-scale", "0.5")]
    [InlineData("--time-scale", "21")]
    [InlineData("--time-scale", "NaN")]
    [InlineData("--seed", "seven")]
    [InlineData("--exit-after", "-1")]
    [InlineData("--windowed", "800")]
    [InlineData("--windowed", "10x10")]
    [InlineData("--windowed", "800x-600")]
    // options that do not exist or do not go together
    [InlineData("--speed", "2")]
    [InlineData("--windowed", "800x600", "--fullscreen")]
    [InlineData("--screenshot-after", "2")]
    // paths that name nothing the option could use
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--data-dir", "with\0nul")]
    [InlineData("--data-dir", "/proc/version")] // a file, not a folder
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "/tmp")] // a folder, not a file
    [InlineData("--contact-sheet", "")]
    [InlineData("--contact-sheet", "/")]
    // an existing path that is not a regular file, which a PNG would be written to or renamed over
    [InlineData("--screenshot", "/dev/full")]
    [InlineData("--contact-sheet", "/dev/full")]
    [InlineData("--write-icons", "")]
    public void ABadValueEndsTheRunWithOneLineAndCodeTwo(params string[] args)
    {
        var error = new StringWriter();
        var outcome = DesktopCommandLine.Parse(args, TextWriter.Null, error);
        Assert.Null(outcome.Options);
        Assert.Equal(DesktopCommandLine.UsageError, outcome.ExitCode);
        // Empty entries are dropped so that the newline ending the message does not count as a
        // second line.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(args[0], lines[0]);
    }

    [Fact]
    public void HelpListsTheOptionsAndRunsNothing()
    {
        var output = new StringWriter();
        var outcome = DesktopCommandLine.Parse(["--help"], output, TextWriter.Null);
        Assert.Null(outcome.Options);
        // Zero, unlike a usage error, though there are no options to run with in either case.
        Assert.Equal(0, outcome.ExitCode);
        foreach (var option in new[] { "--data-dir", "--seed", "--windowed", "--fullscreen", "--mute", "--screenshot",
                     "--screenshot-after", "--exit-after", "--time-scale", "--log-input" })
            Assert.Contains(option, output.ToString());
    }

    [Fact]
    public void TheIconOptionIsReadButLeftOutOfTheHelpThatPlayersRead()
    {
        // The option has to parse here, or its absence from the help below would also hold for an
        // option that does not exist.
        var options = Assert.IsType<DesktopOptions>(Parse("--write-icons", "/tmp/icons").Options);
        Assert.Equal("/tmp/icons", options.IconFolder);

        var help = new StringWriter();
        DesktopCommandLine.Parse(["--help"], help, TextWriter.Null);
        Assert.DoesNotContain("--write-icons", help.ToString());
    }

    /// <summary>
    /// For tests that look only at the outcome; those that check printed text call the parser with
    /// their own StringWriter.
    /// </summary>
    private static CommandLineOutcome Parse(params string[] args) => DesktopCommandLine.Parse(args, TextWriter.Null, TextWriter.Null);
}
