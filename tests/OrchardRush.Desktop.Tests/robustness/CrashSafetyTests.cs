using System.Diagnostics;
using OrchardRush.Desktop.Tests.Process;
using Xunit.Abstractions;

namespace OrchardRush.Desktop.Tests.Robustness;

[Collection(GameWindowGroup.Name)]
public class CrashSafetyTests(XDisplay display, ITestOutputHelper output)
{
    private const int Kills = 50;
    private const int Seed = 20260;

    // Most kills wait for a level's end, about seven seconds of a self-playing run at twenty times speed; four data
    // folders played at once keep the fifty within CI's patience.
    private const int Lanes = 4;

    [WindowFact]
    public async Task FiftySigkillsAroundTheSavesNeverLoseASavedResult()
    {
        var report = new CrashReport();
        var clock = Stopwatch.StartNew();
        using var stop = new CancellationTokenSource();
        await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() =>
        {
            try
            {
                new CrashLane(display.Name, lane, Kills / Lanes + (lane < Kills % Lanes ? 1 : 0), new Random(Seed + lane), report).Run(stop.Token);
            }
            catch
            {
                // One failure is the answer; the other lanes need not play on.
                stop.Cancel();
                throw;
            }
        })));

        output.WriteLine($"{report}\n{Kills} kills in {Lanes} lanes took {clock.Elapsed.TotalSeconds:F0} s");
        Assert.Equal(Kills, report.KillsByKind.Values.Sum());
    }
}
