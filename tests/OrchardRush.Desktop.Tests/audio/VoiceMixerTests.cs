using OrchardRush.Sounds;

namespace OrchardRush.Desktop.Tests.Audio;

public class VoiceMixerTests
{
    private const int Block = 512;
    private const int Fire = 10;
    private const int Blast = 16;
    private const int Addpower = 17;

    [Fact]
    public void ACascadeOfPowersOverTheMusicStaysUnderFullScale()
    {
        // Three powers setting each other off in one frame, the chain's burst, its new power fruit and its last
        // notes, all starting at once over the music, as the game's own clips.
        AudioClip[] effects = SoundLibrary.Effects;
        AudioClip[] cascade = [effects[Fire], effects[Fire], effects[Fire], effects[Blast], effects[Addpower], .. effects[7..10]];
        var mixer = new VoiceMixer();
        mixer.StartTrack(SoundLibrary.Music, 1f, looping: true, muted: false);
        foreach (var clip in cascade)
            mixer.PlayOneShot(clip, 1f);

        float[] mix = Mix(mixer, VoiceMixer.SampleRate);

        // Summed as they are they would go over: the case is real.
        Assert.True(RawPeak(cascade.Append(SoundLibrary.Music)) > 1f);
        Assert.True(mix.Max(Math.Abs) <= PeakLimiter.Ceiling, $"the mix peaked at {mix.Max(Math.Abs)}");
    }

    [Fact]
    public void AOneShotIsForgottenOnceItHasPlayed()
    {
        var mixer = new VoiceMixer();
        mixer.PlayOneShot(new AudioClip("tick", new float[Block + 10], VoiceMixer.SampleRate), 1f);
        Mix(mixer, Block);
        Assert.Equal(1, mixer.OneShots);
        Mix(mixer, Block);
        Assert.Equal(0, mixer.OneShots);
    }

    [Fact]
    public void OneShotsBeyondTheCapAreNotPlayed()
    {
        var mixer = new VoiceMixer();
        var clip = new AudioClip("tick", new float[Block], VoiceMixer.SampleRate);
        for (int i = 0; i < VoiceMixer.MaxOneShots + 5; i++)
            mixer.PlayOneShot(clip, 1f);
        Assert.Equal(VoiceMixer.MaxOneShots, mixer.OneShots);
    }

    [Fact]
    public void AMutedTrackKeepsItsPlaceAndALoopGoesRound()
    {
        // A ramp that tells each sample's place, quiet enough to pass the limiter as it is.
        const int Length = 5 * Block;
        var ramp = new AudioClip("ramp", Enumerable.Range(0, Length).Select(i => i * 0.5f / Length).ToArray(), VoiceMixer.SampleRate);
        int latency = new PeakLimiter(VoiceMixer.SampleRate).Latency;
        var mixer = new VoiceMixer();
        int track = mixer.StartTrack(ramp, 1f, looping: true, muted: false);
        Mix(mixer, Block);
        mixer.SetMuted(track, true);
        // The mute glides over one block, and the limiter hands the sound on its look-ahead later.
        Assert.All(Mix(mixer, 3 * Block)[(Block + latency)..], sample => Assert.Equal(0f, sample));
        mixer.SetMuted(track, false);
        Mix(mixer, Block);
        float[] heard = Mix(mixer, 2 * Block);

        // Five blocks have gone by, muted or not, as many as the ramp holds: it has come round to its start, heard
        // the look-ahead later.
        Assert.Equal(ramp.Samples[..(2 * Block - latency)], heard[latency..]);
    }

    [Fact]
    public void FadingOutTakesTheMixToSilenceInTwentyMillisecondsWithoutAStepAndKeepsItThere()
    {
        var tone = new AudioClip("tone", Enumerable.Range(0, VoiceMixer.SampleRate).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray(), VoiceMixer.SampleRate);
        var mixer = new VoiceMixer();
        mixer.StartTrack(tone, 1f, looping: true, muted: false);
        Mix(mixer, 4 * Block);
        mixer.FadeOut(0.02);
        Assert.False(mixer.WaitUntilSilent(TimeSpan.Zero));
        float[] fade = Mix(mixer, 4 * Block);

        int fadeSamples = (int)(0.02 * VoiceMixer.SampleRate);
        Assert.True(fade[..(fadeSamples / 2)].Max(Math.Abs) > 0.1f, "the fade dropped at once");
        Assert.All(fade[fadeSamples..], sample => Assert.Equal(0f, sample));
        // The tone itself moves at most 0.025 a sample: a fade that adds no step of its own stays near that.
        Assert.All(fade.Zip(fade.Skip(1)), pair => Assert.True(Math.Abs(pair.Second - pair.First) < 0.03f));
        // The device is handed silence for a while before it is told it may stop.
        Assert.False(mixer.WaitUntilSilent(TimeSpan.Zero));
        Assert.All(Mix(mixer, 8 * Block), sample => Assert.Equal(0f, sample));
        Assert.True(mixer.WaitUntilSilent(TimeSpan.Zero));
    }

    [Fact]
    public void ATrackRisesOverItsFadeInAndThenPlaysAsItIs()
    {
        var level = new AudioClip("level", Enumerable.Repeat(0.5f, 2 * Block).ToArray(), VoiceMixer.SampleRate);
        int latency = new PeakLimiter(VoiceMixer.SampleRate).Latency;
        var mixer = new VoiceMixer();
        mixer.StartTrack(level, 1f, looping: true, muted: false, fadeInSeconds: (double)Block / VoiceMixer.SampleRate);
        float[] heard = Mix(mixer, 3 * Block)[latency..];

        Assert.Equal(0f, heard[0]);
        Assert.Equal(0.25f, heard[Block / 2], 3);
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.All(heard[Block..], sample => Assert.Equal(0.5f, sample));
    }

    [Fact]
    public void ATrackPlayingTakesANewVolumeWithinABlock()
    {
        // A steady level, quiet enough to pass the limiter as it is.
        var steady = new AudioClip("steady", Enumerable.Repeat(0.4f, 8 * Block).ToArray(), VoiceMixer.SampleRate);
        int latency = new PeakLimiter(VoiceMixer.SampleRate).Latency;
        var mixer = new VoiceMixer();
        int track = mixer.StartTrack(steady, 1f, looping: true, muted: false);
        Mix(mixer, 2 * Block);
        mixer.SetVolume(track, 0.25f);
        // The change glides over one block, and the limiter hands it on its look-ahead later.
        Assert.All(Mix(mixer, 3 * Block)[(Block + latency)..], sample => Assert.Equal(0.1f, sample, 5));
        mixer.SetVolume(track, 0f);
        Assert.All(Mix(mixer, 3 * Block)[(Block + latency)..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void AClipMadeAtAnotherRateIsRefused() =>
        Assert.Throws<ArgumentException>(() => new VoiceMixer().PlayOneShot(new AudioClip("slow", [0f], 22050), 1f));

    private static float[] Mix(VoiceMixer mixer, int samples)
    {
        var mix = new float[samples];
        for (int start = 0; start < samples; start += Block)
            mixer.Mix(mix.AsSpan(start, Math.Min(Block, samples - start)));
        return mix;
    }

    private static float RawPeak(IEnumerable<AudioClip> clips)
    {
        var sum = new float[VoiceMixer.SampleRate];
        foreach (var clip in clips)
        {
            for (int i = 0; i < Math.Min(sum.Length, clip.Samples.Length); i++)
                sum[i] += clip.Samples[i];
        }
        return sum.Max(Math.Abs);
    }
}
