/*
 * Compares the loudness of a chain's drag, its notes one after another, with that of the payoff
 * that follows, and the loudness of the power sounds with the blast's. HandPacedChain mixes the
 * shared fixture's effects into one run of samples, Loudness measures it in LUFS, and SmallSpeaker
 * passes it through a small speaker's response first. Effects are picked by index, and sample
 * positions depend on the clip's sample rate.
 */
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class HandPacedChainTests(SoundBankFixture sounds) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// These three are indexes into the fixture's Effects and have to follow its order.
    /// </summary>
    private const int Fire = 10;
    private const int Blast = 16;
    private const int Addpower = 17;
    private const double QuickWindowSeconds = 0.1;

    /// <summary>
    /// Range takes a start and a count, so the lengths are 3 to 9.
    /// </summary>
    public static TheoryData<int> Lengths => new(Enumerable.Range(3, 7));

    public static TheoryData<int, double> PowersAndWindows => new()
    {
        { Fire, Loudness.WindowSeconds },
        { Fire, QuickWindowSeconds },
        { Addpower, Loudness.WindowSeconds },
        { Addpower, QuickWindowSeconds },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void ThePayoffIsAtLeastAsLoudAsTheDragThatEarnedItOnAnySpeaker(int length)
    {
        var (drag, payoff) = HandPacedChain.Measure(sounds.Effects, length);
        Assert.True(payoff >= drag, $"a chain of {length}: the drag {drag:F1} LUFS, the payoff {payoff:F1} LUFS");

        int rate = sounds.Effects[Blast].SampleRate;
        double smallDrag = Loudness.Loudest(SmallSpeaker.Play(new AudioClip("drag", HandPacedChain.Drag(sounds.Effects, length), rate)), rate);
        float[] smallPayoff = SmallSpeaker.Play(new AudioClip("payoff", HandPacedChain.WithPayoff(sounds.Effects, length), rate));
        // Measured from the payoff's first sample on, so the loud part of the drag before it
        // cannot stand in for the payoff.
        double small = Loudness.From(smallPayoff, rate, HandPacedChain.PayoffStart(length, rate));
        Assert.True(small >= smallDrag, $"a chain of {length} on a small speaker: the drag {smallDrag:F1} LUFS, the payoff {small:F1} LUFS");
    }

    [Fact]
    public void TheDragIsLouderThanAnyOneOfItsNotes()
    {
        // Were the notes not summed where they overlap, the table would show the drag as quiet as one note.
        var (drag, _) = HandPacedChain.Measure(sounds.Effects, HandPacedChain.TableLength);
        double note = Loudness.Loudest(sounds.Effects[1].Samples, sounds.Effects[1].SampleRate);
        // Two equal sounds that overlap add about 3 dB when unrelated and 6 dB when identical, so
        // a gain of 2 to 6 fits notes that are summed.
        Assert.InRange(drag - note, 2, 6);
    }

    [Fact]
    public void ThePayoffStartsOneStepAfterTheLastNote()
    {
        const int Length = 5;
        int rate = sounds.Effects[Blast].SampleRate;
        int start = HandPacedChain.PayoffStart(Length, rate);
        // The first note starts at step 0 and the fifth at step 4, so the payoff of a chain of
        // five starts at step 5, rounded to a whole sample.
        Assert.Equal((int)Math.Round(Length * HandPacedChain.StepSeconds * rate), start);
        float[] drag = HandPacedChain.Drag(sounds.Effects, Length);
        float[] withPayoff = HandPacedChain.WithPayoff(sounds.Effects, Length);
        // Before the payoff the two mixes must match sample for sample, so adding it leaves the
        // drag untouched. The length check then shows that the mix ends with the blast and no note
        // rings on past it.
        Assert.Equal(drag[..start], withPayoff[..start]);
        Assert.Equal(start + sounds.Effects[Blast].Samples.Length, withPayoff.Length);
    }

    [Theory]
    [MemberData(nameof(PowersAndWindows))]
    public void APowersSoundIsNotUnderTheBurstsOnEitherWindow(int power, double windowSeconds)
    {
        AudioClip clip = sounds.Effects[power];
        AudioClip blast = sounds.Effects[Blast];
        // Both sounds are measured over the same window, since the loudest stretch of a sound
        // depends on how long a stretch is taken.
        double powerLoudness = Loudness.Loudest(clip.Samples, clip.SampleRate, windowSeconds);
        double blastLoudness = Loudness.Loudest(blast.Samples, blast.SampleRate, windowSeconds);
        Assert.True(powerLoudness >= blastLoudness, $"{clip.Name} {powerLoudness:F1} LUFS under the blast's {blastLoudness:F1} over {windowSeconds} s");
    }
}
