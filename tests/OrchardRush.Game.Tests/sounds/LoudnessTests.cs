using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class LoudnessTests
{
    private const double SineHertz = 997;
    // A full-scale sine in one channel reads this on a calibrated meter.
    private const double FullScaleSine = -3.01;
    private const double Tolerance = 0.05;

    [Fact]
    public void TheWeightingAtFortyEightKilohertzIsTheOneBroadcastMetersTabulate()
    {
        // ITU-R BS.1770's table for 48 kHz: the shelf's b0 b1 b2 a1 a2, then the high-pass's.
        double[] tabulated =
        [
            1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585,
            1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621,
        ];
        double[] ours = new KWeighting(48000).Coefficients;
        Assert.All(tabulated.Zip(ours), pair => Assert.Equal(pair.First, pair.Second, 1e-8));
    }

    [Theory]
    [InlineData(1.0, 44100)]
    [InlineData(1.0, 48000)]
    [InlineData(0.1, 44100)]
    [InlineData(0.1, 22050)]
    public void ASineReadsWhereACalibratedMeterPutsItAtAnyRate(double amplitude, int sampleRate) =>
        Assert.Equal(FullScaleSine + 20 * Math.Log10(amplitude), Loudness.Loudest(Sine(sampleRate, (1.0, amplitude)), sampleRate), Tolerance);

    [Fact]
    public void ASoundShorterThanTheWindowCountsAsPaddedWithSilence() =>
        // A tenth of a second fills a quarter of the 400 ms window.
        Assert.Equal(FullScaleSine + 10 * Math.Log10(0.25), Loudness.Loudest(Sine(44100, (0.1, 1.0)), 44100), Tolerance);

    [Fact]
    public void TheLoudestWindowIsFoundWhereverItIs() =>
        Assert.Equal(FullScaleSine, Loudness.Loudest(Sine(44100, (1.3, 0.1), (0.7, 1.0), (1.0, 0.1)), 44100), Tolerance);

    [Fact]
    public void AShorterWindowFindsAShortSoundAtItsOwnLoudness() =>
        Assert.Equal(FullScaleSine, Loudness.Loudest(Sine(44100, (0.1, 1.0)), 44100, 0.1), Tolerance);

    [Theory]
    // From the start of a loud part, from inside a quiet one, and from the last tenth, padded with silence.
    [InlineData(1.0, -3.01)]
    [InlineData(0.0, -23.01)]
    [InlineData(1.9, -3.01 - 6.02)]
    public void TheWindowFromAGivenSampleReadsWhatFollowsIt(double fromSeconds, double expected)
    {
        float[] samples = Sine(44100, (1.0, 0.1), (1.0, 1.0));
        Assert.Equal(expected, Loudness.From(samples, 44100, (int)(fromSeconds * 44100)), 0.1);
    }

    [Theory]
    // Silence after a tone does not drag the whole down, and nor does a passage far quieter than the rest.
    [InlineData(0.5, 0.0, -9.03)]
    [InlineData(1.0, 0.05, -3.01)]
    // A passage only a little quieter counts.
    [InlineData(1.0, 0.5, -5.05)]
    public void TheWholeLeavesOutNearSilentStretches(double loud, double quiet, double expected) =>
        // Blocks that straddle the change read in between, so the figure may move by a few tenths.
        Assert.Equal(expected, Loudness.Integrated(Sine(44100, (4.0, loud), (4.0, quiet)), 44100), 0.3);

    private static float[] Sine(int sampleRate, params (double Seconds, double Amplitude)[] parts)
    {
        var samples = new List<float>();
        foreach (var (seconds, amplitude) in parts)
        {
            for (int i = 0; i < (int)(seconds * sampleRate); i++)
            {
                samples.Add((float)(amplitude * Math.Sin(2 * Math.PI * SineHertz * samples.Count / sampleRate)));
            }
        }

        return [.. samples];
    }
}
