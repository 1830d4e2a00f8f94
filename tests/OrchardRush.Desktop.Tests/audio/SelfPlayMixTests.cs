using System.Globalization;
using OrchardRush.Desktop.Tests.Process;
using Xunit.Abstractions;

namespace OrchardRush.Desktop.Tests.Audio;

// The game runs in this process, as the window tests' headless rehearsals do: it shares their group, never beside them,
// and is left out with them where they cannot run.
[Collection(GameWindowGroup.Name)]
public class SelfPlayMixTests(ITestOutputHelper output)
{
    // The splash and the menus before the first level, then a minute of play.
    private const double Seconds = 5 + 60;
    private const double DeepestCutDecibels = 2;

    [WindowTheory]
    [InlineData(3)]
    [InlineData(21)]
    public void AMinuteOfSelfPlayAtNormalSpeedNeverMakesTheLimiterCutMoreThanTwoDecibels(int seed)
    {
        using var data = new TempFolder();
        var mix = SelfPlayMix.Play(data.Path, seed, timeScale: 1, Seconds);
        float deepest = mix.CutDecibels.Max();
        double share = mix.CutDecibels.Count(cut => cut > 0.5f) / (double)mix.CutDecibels.Length;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"seed {seed}: peak of the sum {20 * Math.Log10(mix.Sum.Max(Math.Abs)):F2} dBFS, deepest cut {deepest:F2} dB, cut over 0.5 dB {share:P2} of the time"));
        Assert.True(mix.Sum.Max(Math.Abs) > 0.1f, "the game played next to nothing");
        Assert.True(deepest <= DeepestCutDecibels, $"the limiter cut {deepest:F2} dB");
    }
}
