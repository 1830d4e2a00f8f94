/*
 * Feeds argument lists straight to the command line parser and checks how the two stats switches
 * are read, so no game process or window is needed.
 */
namespace OrchardRush.Desktop.Tests.Robustness;

public class StatsOptionTests
{
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--log-stats" }, true, false)]
    [InlineData(new[] { "--log-stats", "--log-stats-live" }, true, true)]
    public void TheStatsOptionsAreRead(string[] args, bool stats, bool live)
    {
        var options = Assert.IsType<DesktopOptions>(DesktopCommandLine.Parse(args, TextWriter.Null, TextWriter.Null).Options);
        Assert.Equal(stats, options.LogStats);
        Assert.Equal(live, options.LogStatsLive);
    }

    [Fact]
    public void LiveStatsWithoutStatsIsAUsageError()
    {
        // The parser writes its complaint to the third argument, so a StringWriter there lets the
        // test check the wording as well as the exit code.
        var error = new StringWriter();
        var outcome = DesktopCommandLine.Parse(["--log-stats-live"], TextWriter.Null, error);
        Assert.Equal(DesktopCommandLine.UsageError, outcome.ExitCode);
        Assert.Contains("--log-stats-live needs --log-stats", error.ToString());
    }
}
