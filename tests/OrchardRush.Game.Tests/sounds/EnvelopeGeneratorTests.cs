/*
 * Renders gain curves from EnvelopeGenerator and checks their shape, their length and that state
 * carries over between Render calls. A generator continues from where its last call stopped, so
 * each curve needs a new one.
 */
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class EnvelopeGeneratorTests
{
    /// <summary>
    /// At 1000 samples a second one sample is a millisecond, so times in seconds turn into indices
    /// at a glance.
    /// </summary>
    private const int SampleRate = 1000;

    [Fact]
    public void RisesFromSilenceAndReleasesToExactSilence()
    {
        var generator = new EnvelopeGenerator(new Envelope(Attack: 0.01f, Decay: 0.05f, Sustain: 0.5f, Release: 0.02f), 0.1f, SampleRate);
        // Five samples more than the length, to see that rendering past the end gives zeros.
        float[] gains = Render(generator, generator.Length + 5);
        Assert.Equal(0f, gains[0]);
        Assert.Equal(100 + 20, generator.Length);
        Assert.Equal(0f, gains[generator.Length - 1]);
        Assert.All(gains[generator.Length..], gain => Assert.Equal(0f, gain));
    }

    [Fact]
    public void DecaysTowardsTheSustainLevelWhileHeld()
    {
        var generator = new EnvelopeGenerator(new Envelope(0.001f, 0.01f, 0.4f, 0.01f), 1f, SampleRate);
        float[] gains = Render(generator, generator.Length);
        Assert.Equal(1f, gains.Max(), 0.01);
        // Sample 900 lies at 0.9 s, long after the decay and before the release at 1 s.
        Assert.Equal(0.4f, gains[900], 0.001);
    }

    [Fact]
    public void ANoteLetGoDuringItsAttackReleasesFromWhereItGot()
    {
        var generator = new EnvelopeGenerator(new Envelope(0.1f, 0.1f, 1f, 0.01f), 0.05f, SampleRate);
        float[] gains = Render(generator, generator.Length);
        // The note is let go halfway through a 0.1 s attack, so the gain gets to about half.
        Assert.InRange(gains.Max(), 0.45f, 0.5f);
        Assert.Equal(0f, gains[^1]);
    }

    [Fact]
    public void RenderingInSmallBlocksMatchesOneBigBlock()
    {
        var envelope = new Envelope(0.013f, 0.03f, 0.2f, 0.017f);
        var whole = new EnvelopeGenerator(envelope, 0.05f, SampleRate);
        var pieces = new EnvelopeGenerator(envelope, 0.05f, SampleRate);
        float[] expected = Render(whole, whole.Length);
        var actual = new float[expected.Length];
        // Seven does not divide the length of about 67 samples, so the last block is a short one.
        for (int start = 0; start < actual.Length; start += 7)
        {
            pieces.Render(actual.AsSpan(start, Math.Min(7, actual.Length - start)));
        }

        Assert.Equal(expected, actual);
    }

    private static float[] Render(EnvelopeGenerator generator, int length)
    {
        var gains = new float[length];
        generator.Render(gains);
        return gains;
    }
}
