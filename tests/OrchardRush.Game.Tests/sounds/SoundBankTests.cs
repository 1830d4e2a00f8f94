/*
 * Checks the generated effects and music for order, length, level, pitch, looping and
 * repeatability. The fixture renders both once with a fixed seed, and the tests read those shared
 * clips, so a test that wrote into a clip's samples would upset the others. Loudness checks go
 * through Loudness, with SmallSpeaker filtering a copy first where a small speaker is meant, and
 * pitch checks go through PitchEstimate. Only the two seed tests render again, to compare with the
 * shared result.
 */
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class SoundBankTests(SoundBankFixture sounds) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// Serves two ways: an RMS above it proves a clip audible, and single samples at a clip's edges
    /// must stay below it.
    /// </summary>
    private const float SilenceThreshold = 0.01f;
    private const int EdgeSamples = 8;
    private const double EffectLimitSeconds = 1.5;
    private const double FanfareLimitSeconds = 3.0;
    // The seam may step as far as 99 in 100 of the steps inside the tune.
    private const double UsualStepShare = 0.99;
    /// <summary>
    /// Index into both s_names and the effects array. EffectsOfPlay starts one past it, so the
    /// click has to stay first.
    /// </summary>
    private const int Click = 0;
    private const double MatchedWithinLu = 2;

    /// <summary>
    /// The order is a contract: tests reach effects by position, with select1 to select9 at 1 to 9
    /// and blast at 16. Moving a name means changing those indices too.
    /// </summary>
    private static readonly string[] s_names =
    [
        "click", "select1", "select2", "select3", "select4", "select5", "select6", "select7", "select8", "select9",
        "fire", "waring", "win", "lose", "popstar", "startgame", "blast", "addpower",
    ];

    /// <summary>
    /// Built from the names because theory data is static and cannot reach the fixture instance.
    /// Indices run from 0 to 17 for the 18 names.
    /// </summary>
    public static TheoryData<int> EffectIndices => new(Enumerable.Range(0, s_names.Length));

    // Every effect but the interface click.
    public static TheoryData<int> EffectsOfPlay => new(Enumerable.Range(Click + 1, s_names.Length - 1));

    [Fact]
    public void EffectsComeInTheirFixedOrderWithTheirNames() =>
        Assert.Equal(s_names, sounds.Effects.Select(clip => clip.Name));

    [Theory]
    [MemberData(nameof(EffectIndices))]
    public void EveryEffectIsAudibleAndWithinItsLengthLimit(int index)
    {
        AudioClip clip = sounds.Effects[index];
        // Only the win fanfare may run to 3 s; the others must end within 1.5 s.
        double limit = clip.Name == "win" ? FanfareLimitSeconds : EffectLimitSeconds;
        Assert.InRange(clip.Length, 0.01, limit);
        Assert.True(Rms(clip.Samples) > SilenceThreshold, $"{clip.Name} is silent");
    }

    [Theory]
    [MemberData(nameof(EffectIndices))]
    public void EveryEffectStartsAndEndsInSilence(int index)
    {
        float[] samples = sounds.Effects[index].Samples;
        Assert.All(samples[..EdgeSamples], sample => Assert.True(Math.Abs(sample) < SilenceThreshold));
        Assert.All(samples[^EdgeSamples..], sample => Assert.True(Math.Abs(sample) < SilenceThreshold));
        // Below the threshold is not enough for the last sample: it must be exactly zero, so the
        // clip ends without a step.
        Assert.Equal(0f, samples[^1]);
    }

    [Theory]
    [MemberData(nameof(EffectsOfPlay))]
    public void EveryEffectOfPlaySoundsWithinOneLuOfItsLevel(int index)
    {
        // A clip too peaky for its level stops at the peak ceiling instead, and would be heard under its place.
        AudioClip clip = sounds.Effects[index];
        Assert.InRange(Loudest(clip) - LevelOf(clip.Name), -1, 1);
    }

    [Theory]
    [MemberData(nameof(EffectsOfPlay))]
    public void OnASmallSpeakerNoEffectOfPlayLosesMoreThanTwoLu(int index)
    {
        // A chain's burst made of low thumps would all but vanish on a phone, however loud it measures.
        AudioClip clip = sounds.Effects[index];
        // A positive difference is loudness lost to the filter. The range also bounds the other
        // side, so a clip reading over 2 LU louder after filtering fails as well.
        Assert.InRange(Loudest(clip) - LoudestOnASmallSpeaker(clip), -MatchedWithinLu, MatchedWithinLu);
    }

    [Fact]
    public void TheClickIsALittleQuieterThanTheEffectsOfPlay() =>
        Assert.InRange(SoundBank.EffectLoudness - Loudest(sounds.Effects[Click]), 1, 6);

    [Fact]
    public void TheMusicSitsSevenToTenLuUnderAChainLinkedByHand()
    {
        // The music is measured by its integrated loudness, which leaves out near-silent
        // stretches, and both figures for the chain must clear it by the same margin.
        var (drag, payoff) = HandPacedChain.Measure(sounds.Effects, HandPacedChain.TableLength);
        double music = Loudness.Integrated(sounds.Music.Samples, sounds.Music.SampleRate);
        Assert.InRange(drag - music, 7, 10);
        Assert.InRange(payoff - music, 7, 10);
    }

    [Fact]
    public void NoClipPeaksAboveMinusOneDecibelOfFullScale()
    {
        foreach (AudioClip clip in sounds.Effects.Append(sounds.Music))
        {
            Assert.True(Peak(clip.Samples) <= SoundBank.PeakCeiling, $"{clip.Name} peaks at {Peak(clip.Samples)}");
        }
    }

    [Fact]
    public void SelectNotesClimbOneScaleStepAtATime()
    {
        // The range's end is exclusive, so 1..10 takes the nine select notes and gives eight
        // ratios to check. The bounds shut out a semitone (about 1.06) and a major third (about
        // 1.26).
        double[] pitches = sounds.Effects[1..10].Select(clip => PitchEstimate.Fundamental(clip.Samples, clip.SampleRate)).ToArray();
        for (int i = 1; i < pitches.Length; i++)
        {
            // A pentatonic step is a whole tone or a minor third: a ratio of about 1.12 to 1.19.
            Assert.InRange(pitches[i] / pitches[i - 1], 1.09, 1.23);
        }
    }

    /// <summary>
    /// C5 is about 523.25 Hz; the range allows a little under a third of a semitone either way.
    /// </summary>
    [Fact]
    public void SelectOneSoundsAtCFive() =>
        Assert.InRange(PitchEstimate.Fundamental(sounds.Effects[1].Samples, sounds.Effects[1].SampleRate), 515, 532);

    [Fact]
    public void MusicLastsAtLeastThirtySeconds()
    {
        Assert.Equal("music", sounds.Music.Name);
        Assert.True(sounds.Music.Length >= 30, $"music lasts {sounds.Music.Length} s");
        Assert.True(Rms(sounds.Music.Samples) > SilenceThreshold);
    }

    [Fact]
    public void OnASmallSpeakerTheMusicLosesAtMostOneLu()
    {
        // Its tune, chords and beat sit above 250 Hz; only the bass's and the kick's weight is lost.
        AudioClip music = sounds.Music;
        float[] small = SmallSpeaker.Play(music);
        Assert.InRange(Loudest(music) - Loudness.Loudest(small, music.SampleRate), 0, 1);
        Assert.InRange(Loudness.Integrated(music.Samples, music.SampleRate) - Loudness.Integrated(small, music.SampleRate), 0, 1);
    }

    [Fact]
    public void EvenTheLongestLevelHearsNoSectionOfTheMusicMoreThanThreeTimes()
    {
        // Level 90's clock: 299 s, and its lead.
        const double LongestLevelSeconds = 300;
        const int MostHearings = 3;
        // A part round counts as a whole one. Music of 120 s gives 300 / 120 = 2.5, so 3 rounds,
        // and each section may then come only once per round. Under 100 s it takes at least 4
        // rounds and fails whatever the arrangement.
        int timesRound = (int)Math.Ceiling(LongestLevelSeconds / sounds.Music.Length);
        int mostInOneTimeRound = MusicComposer.SectionsAsHeard().CountBy(section => section).Max(pair => pair.Value);
        Assert.True(mostInOneTimeRound * timesRound <= MostHearings,
            $"a section comes {mostInOneTimeRound} times in {sounds.Music.Length} s, heard round {timesRound} times");
    }

    [Fact]
    public void MusicEndMeetsItsStartLikeAnyOtherPairOfSamples()
    {
        float[] samples = sounds.Music.Samples;
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        // With the steps sorted ascending, this index picks the 99th percentile: 1,000 steps give
        // index 990. The share must stay below 1 to keep the index inside the array. The seam's
        // own step is not among them.
        float usualStep = steps[(int)(steps.Length * UsualStepShare)];
        Assert.True(Math.Abs(samples[^1] - samples[0]) <= usualStep, "the loop seam jumps further than the tune's own steps");
    }

    [Fact]
    public void MusicBeginsInsideTheTailsOfItsLastNotes() =>
        // Every note starts from silence, so only tails wrapped round from the end can sound at the very first sample.
        Assert.NotEqual(0f, sounds.Music.Samples[0]);

    [Fact]
    public void NoSampleIsOutOfRangeOrNotANumber()
    {
        foreach (AudioClip clip in sounds.Effects.Append(sounds.Music))
        {
            // NaN fails both comparisons in the pattern, so this one check covers it along with
            // values out of range.
            Assert.All(clip.Samples, sample => Assert.True(sample is >= -1f and <= 1f, $"{clip.Name} has {sample}"));
        }
    }

    [Fact]
    public void TheSameSeedMakesTheSameSamples()
    {
        AudioClip[] again = SoundBank.CreateEffects(SoundBankFixture.Seed);
        for (int i = 0; i < again.Length; i++)
        {
            // Compared sample by sample with no tolerance, so any randomness not drawn from the
            // seed would show here.
            Assert.Equal(sounds.Effects[i].Samples, again[i].Samples);
        }

        Assert.Equal(sounds.Music.Samples, SoundBank.CreateMusic(SoundBankFixture.Seed).Samples);
    }

    [Fact]
    public void AnotherSeedMakesOtherNoise()
    {
        const int Blast = 16;
        Assert.NotEqual(sounds.Effects[Blast].Samples, SoundBank.CreateEffects(SoundBankFixture.Seed + 1)[Blast].Samples);
    }

    private static double Loudest(AudioClip clip) => Loudness.Loudest(clip.Samples, clip.SampleRate);

    private static double LoudestOnASmallSpeaker(AudioClip clip) => Loudness.Loudest(SmallSpeaker.Play(clip), clip.SampleRate);

    /// <summary>
    /// Exact names match first, then the select prefix; the rest, such as win and lose, share the
    /// general level. An effect given its own level needs an arm here, or it is held to the general
    /// one.
    /// </summary>
    private static double LevelOf(string name) => name switch
    {
        "blast" => SoundBank.PayoffLoudness,
        "fire" => SoundBank.FireLoudness,
        "addpower" => SoundBank.PowerLoudness,
        _ when name.StartsWith("select", StringComparison.Ordinal) => SoundBank.SelectLoudness,
        _ => SoundBank.EffectLoudness,
    };

    /// <summary>
    /// Takes magnitudes, so a deep negative swing counts as much as a positive one.
    /// </summary>
    private static float Peak(float[] samples) => samples.Max(sample => Math.Abs(sample));

    /// <summary>
    /// Widens to double before squaring, so small samples keep their precision in the average.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));
}
