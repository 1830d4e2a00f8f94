using System.Diagnostics;
using System.Globalization;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.Screens;
using Xunit.Abstractions;

namespace OrchardRush.Desktop.Tests.Robustness;

[Collection(GameWindowGroup.Name)]
public class LongRunTests(XDisplay display, ITestOutputHelper output)
{
    // Sixty real seconds at twenty times speed: twenty minutes of play, about nine levels.
    private const int RealSeconds = 60;
    private const int TimeScale = 20;
    private const int Seed = 4242;
    private const int FewestLevels = 6;

    // The live heap at a level's start moves by up to about 160 KB from one level to the next; one play scene's
    // objects left behind each time would add about 100 KB a level, several hundred over the second half.
    private const long LiveHeapSlack = 256 * 1024;

    [WindowFact]
    public void TwentyGameMinutesOfSelfPlayLeakNoObjectsMemoryTexturesOrSounds()
    {
        // The same run twice at once: as it is, and collecting all garbage at each scene's start, since without that
        // the heap only shows how much garbage has piled up (no collection runs for the whole minute).
        using var plainData = new TempFolder();
        using var liveData = new TempFolder();
        var clock = Stopwatch.StartNew();
        string[] args = ["--autoplay", "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture), "--log-stats",
            "--exit-after", RealSeconds.ToString(CultureInfo.InvariantCulture), "--seed", Seed.ToString(CultureInfo.InvariantCulture)];
        using var plainGame = WatchedGame.Start(display.Name, plainData.Path, clock, args);
        using var liveGame = WatchedGame.Start(display.Name, liveData.Path, clock, [.. args, "--log-stats-live"]);
        var deadline = clock.Elapsed + TimeSpan.FromSeconds(RealSeconds) + GameProcess.Patience;
        var plain = StatsUntilExit(plainGame, deadline);
        var live = StatsUntilExit(liveGame, deadline);
        Report("as it is", plain);
        ReportGen2(plain);
        Report("collecting at each scene's start", live);

        var levels = plain.Where(IsPlay).ToList();
        Assert.True(levels.Count >= FewestLevels, $"only {levels.Count} levels started in {RealSeconds} s");
        foreach (var scene in plain.GroupBy(stats => stats.Scene))
        {
            Assert.Single(scene.Select(stats => stats["objects"]).Distinct());
            Assert.Single(scene.Select(stats => stats["voices"]).Distinct());
        }
        // One-shots that have played are forgotten: no more sound at once than the mixer ever keeps.
        Assert.All(plain, stats => Assert.InRange(stats["sounds"], 0, VoiceMixer.MaxOneShots));
        AssertNoGrowth(levels, "textures", 0);
        AssertNoGrowth(levels, "fontatlases", 0);
        AssertNoGrowth(live.Where(IsPlay).ToList(), "live", LiveHeapSlack);
    }

    private static bool IsPlay(SceneStats stats) => stats.Scene == SceneNames.Play;

    // The second half of the levels never needs more than the first half did.
    private static void AssertNoGrowth(List<SceneStats> levels, string figure, long slack)
    {
        int half = levels.Count / 2;
        long before = levels.Take(half).Max(stats => stats[figure]);
        long after = levels.Skip(half).Max(stats => stats[figure]);
        Assert.True(after <= before + slack, $"{figure} grew from at most {before} in the first {half} levels to {after} later");
    }

    private static List<SceneStats> StatsUntilExit(WatchedGame game, TimeSpan deadline)
    {
        var lines = new List<SceneStats>();
        while (true)
        {
            Assert.True(game.TryNext(deadline, out var seen), "the game did not quit in time");
            if (seen.Kind == GameEventKind.Ended)
                break;
            if (seen.Kind == GameEventKind.Line && SceneStats.Parse(seen.Text) is { } stats)
                lines.Add(stats);
        }
        Assert.Equal(0, game.ExitCode);
        return lines;
    }

    private void Report(string run, List<SceneStats> lines)
    {
        output.WriteLine($"{run}:");
        foreach (var stats in lines)
            output.WriteLine($"  {stats}");
    }

    // From a level's first frame to the next scene's: the whole level.
    private void ReportGen2(List<SceneStats> lines)
    {
        var whole = lines.Zip(lines.Skip(1)).Where(pair => IsPlay(pair.First)).ToList();
        output.WriteLine($"  whole levels {whole.Count}, gen-2 collections during them: " +
            string.Join(", ", whole.Select(pair => pair.Second["gen2"] - pair.First["gen2"])));
    }
}
