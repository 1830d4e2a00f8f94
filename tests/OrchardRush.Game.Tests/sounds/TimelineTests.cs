/*
 * Checks where a Timeline places its notes by adding one tone, rendering, and measuring the energy
 * in chosen stretches of the samples. The circular and open cases add the same late tone, so only
 * the treatment of the end differs. The stretch-crossing case instead compares the render, sample
 * by sample, with the same tone played straight into a Mixer.
 */
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class TimelineTests
{
    private const int SampleRate = 8000;
    private static readonly Instrument s_organ = new(Wavetable.Sine, new Envelope(0.001f, 0f, 1f, 0.01f));

    [Fact]
    public void ACircularTimelineWrapsATailRoundToItsStart()
    {
        var timeline = NewTimeline(seconds: 1, circular: true);
        timeline.Add(timeline.ToSample(0.9), s_organ, new Tone(440, 0.3f));
        float[] samples = timeline.Render();
        // A 0.3 s tone from 0.9 s runs to 1.2 s, which wraps to 0.2 s; the silence check leaves a
        // 0.05 s margin.
        Assert.True(Energy(samples, 0, timeline.ToSample(0.2)) > 0);
        Assert.Equal(0, Energy(samples, timeline.ToSample(0.25), timeline.ToSample(0.85)));
    }

    [Fact]
    public void AnOpenTimelineCutsATailAtItsEnd()
    {
        var timeline = NewTimeline(seconds: 1, circular: false);
        timeline.Add(timeline.ToSample(0.9), s_organ, new Tone(440, 0.3f));
        float[] samples = timeline.Render();
        Assert.Equal(SampleRate, samples.Length);
        // Silence here shows the overrun was dropped, not wrapped.
        Assert.Equal(0, Energy(samples, 0, timeline.ToSample(0.85)));
    }

    [Fact]
    public void SoundsCrossingFromOneStretchToTheNextAreKeptWhole()
    {
        // Longer than one rendering stretch, with a note held across the boundary between two of them.
        var split = NewTimeline(seconds: 20, circular: false);
        var whole = NewTimeline(seconds: 20, circular: false);
        split.Add(split.ToSample(7.5), s_organ, new Tone(440, 1f));
        float[] expected = RenderAlone(whole.ToSample(7.5), 20);
        Assert.Equal(expected, split.Render(), new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void AnOpenTimelineStartsEarlySoundsAtItsBeginning()
    {
        var timeline = NewTimeline(seconds: 1, circular: false);
        // At 8000 Hz this is 12.5 ms before the start.
        timeline.Add(-100, s_organ, new Tone(440, 0.1f));
        Assert.True(Energy(timeline.Render(), 0, timeline.ToSample(0.1)) > 0);
    }

    /// <summary>
    /// Fixed seeds keep the random input the same on every run.
    /// </summary>
    private static Timeline NewTimeline(double seconds, bool circular) =>
        new(seconds, SampleRate, circular, new NoiseTable(new Random(1)), new Random(1));

    private static float[] RenderAlone(int start, double seconds)
    {
        var mix = new Mixer((int)(seconds * SampleRate), SampleRate, circular: false);
        Voice.Play(mix, start, s_organ, new Tone(440, 1f));
        return mix.Samples;
    }

    /// <summary>
    /// Squaring stops positive and negative samples cancelling; the sample at the end index is
    /// excluded.
    /// </summary>
    private static double Energy(float[] samples, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++)
        {
            sum += samples[i] * samples[i];
        }

        return sum;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within tolerance count as equal so must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
