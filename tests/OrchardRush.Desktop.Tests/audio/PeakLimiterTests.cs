/*
 * Runs a limiter over generated signals and checks its ceiling, its delay, its gain curve and its
 * independence from block size. Signal and Steady build the inputs, and Limit passes one through a
 * fresh limiter in a single call. Output lags input by Latency samples, so tests that match the
 * two by position shift by that amount.
 */
namespace OrchardRush.Desktop.Tests.Audio;

public class PeakLimiterTests
{
    private const int SampleRate = 44100;

    public static TheoryData<string> LoudSignals => new() { "sine at 3", "one spike of 10", "noise at 2", "square at 1.5" };

    [Fact]
    public void SoundUnderTheCeilingComesOutUntouchedOnlyLater()
    {
        float[] input = Signal("noise at 0.8", SampleRate);
        float[] output = Limit(input, out var limiter);
        // The last Latency input samples are still inside the limiter when the call ends, so they
        // are cut from the expected side.
        Assert.Equal(input[..^limiter.Latency], output[limiter.Latency..]);
    }

    [Theory]
    [MemberData(nameof(LoudSignals))]
    public void NothingComesOutOverTheCeilingHoweverLoudItGoesIn(string signal)
    {
        float[] output = Limit(Signal(signal, SampleRate), out _);
        Assert.True(output.Max(Math.Abs) <= PeakLimiter.Ceiling, $"{signal} came out at {output.Max(Math.Abs)}");
    }

    [Fact]
    public void TheGainIsDownBeforeAPeakArrivesAndBackSoonAfter()
    {
        // Half a second at 0.5, a tenth at 2, then 0.5 again: a pile-up of sounds that passes.
        float[] input = [.. Steady(0.5f, 0.5), .. Steady(2f, 0.1), .. Steady(0.5f, 1)];
        float[] output = Limit(input, out var limiter);
        // The first loud sample enters at 0.5 × 44100 = 22050 and leaves Latency samples later.
        int loudOut = (int)(0.5 * SampleRate) + limiter.Latency;

        // It glides down over the look-ahead, in steps too small to hear as a click, and meets the peak at the ceiling.
        var steps = output[(loudOut - limiter.Latency)..loudOut].Zip(output[(loudOut - limiter.Latency + 1)..loudOut]);
        // The lower bound of 0 means the level may hold or fall on the way down, but not rise.
        Assert.All(steps, step => Assert.InRange(step.First - step.Second, 0, 0.005f));
        Assert.Equal(PeakLimiter.Ceiling, output[loudOut], 1e-4f);
        // Half a second after the peak the quieter part is whole again.
        Assert.Equal(0.5f, output[^1], 1e-3f);
    }

    [Fact]
    public void BlocksOfAnySizeMakeTheSameSound()
    {
        float[] input = Signal("noise at 2", SampleRate);
        float[] whole = Limit(input, out _);
        var limiter = new PeakLimiter(SampleRate);
        float[] pieces = [.. input];
        // 44100 is 454 × 97 + 62, so the last block is a short one; exact equality then requires
        // the limiter's state to carry over between calls.
        for (int start = 0; start < pieces.Length; start += 97)
            limiter.Process(pieces.AsSpan(start, Math.Min(97, pieces.Length - start)));
        Assert.Equal(whole, pieces);
    }

    private static float[] Limit(float[] input, out PeakLimiter limiter)
    {
        limiter = new PeakLimiter(SampleRate);
        // Process overwrites its buffer, so it gets a copy and the caller's input stays usable for
        // comparison.
        float[] output = [.. input];
        limiter.Process(output);
        return output;
    }

    private static float[] Steady(float level, double seconds) => Enumerable.Repeat(level, (int)(seconds * SampleRate)).ToArray();

    private static float[] Signal(string name, int sampleRate)
    {
        // The fixed seed makes the noise the same on each run.
        var random = new Random(5);
        var samples = new float[sampleRate];
        for (int i = 0; i < samples.Length; i++)
        {
            double phase = 2 * Math.PI * 440 * i / sampleRate;
            // A name without its own arm falls through to noise at 0.8, so a new signal needs an
            // arm here.
            samples[i] = name switch
            {
                "sine at 3" => (float)(3 * Math.Sin(phase)),
                "one spike of 10" => i == samples.Length / 2 ? 10f : 0.1f,
                "square at 1.5" => Math.Sin(phase) >= 0 ? 1.5f : -1.5f,
                "noise at 2" => 2 * (random.NextSingle() * 2 - 1),
                _ => 0.8f * (random.NextSingle() * 2 - 1),
            };
        }
        return samples;
    }
}
