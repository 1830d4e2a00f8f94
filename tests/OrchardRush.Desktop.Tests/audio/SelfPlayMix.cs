namespace OrchardRush.Desktop.Tests.Audio;

/// <summary>The game playing itself headless, a frame of 1/60 s at a time, with every sound it asks for placed on the
/// mixer's clock as the device would hear it: the plain sum of them all, and that sum through the mixer's limiter, to
/// see how hard the limiter has to work.</summary>
internal sealed class SelfPlayMix : IAudioOutput
{
    private const int SamplesPerFrame = VoiceMixer.SampleRate / 60;
    private const int BlockSamples = 512;
    // Under this, a sample's ratio out to in says nothing about the limiter's gain.
    private const float Audible = 0.01f;

    private readonly List<(int Start, AudioClip Clip, float Volume)> _oneShots = [];
    private readonly Dictionary<int, Track> _tracks = [];
    private int _now;

    private SelfPlayMix()
    {
    }

    /// <summary>The sum of every sound, unlimited.</summary>
    public float[] Sum { get; private set; } = [];

    /// <summary>How far the limiter turned the gain down at each sample of <see cref="Sum"/>, in dB (0 where it did not).</summary>
    public float[] CutDecibels { get; private set; } = [];

    public static SelfPlayMix Play(string dataFolder, int seed, float timeScale, double seconds)
    {
        var mix = new SelfPlayMix();
        LaunchState.Reset(typeof(GameEntry).Assembly);
        var platform = new RecordingPlatform();
        var backends = new RuntimeBackends(new FixedClock(FixedClock.SixtiethOfASecond), GameEntry.CreateAutoPilot(),
            new HeadlessRenderer(new ScreenSize(540, 960)), mix, platform, new HeadlessAdNetwork(),
            new PreferencesStore(dataFolder, platform.Log.Add));
        var runtime = new GameRuntime(backends, GameEntry.CreateScenes(), seed, GameEntry.Identifier) { TimeScale = timeScale };
        runtime.Boot(GameEntry.FirstScene);
        int frames = (int)Math.Ceiling(seconds / FixedClock.SixtiethOfASecond);
        for (int frame = 0; frame < frames; frame++)
        {
            runtime.Frame();
            mix._now += SamplesPerFrame;
        }

        mix.Render();
        return mix;
    }

    public void PlayOneShot(AudioClip clip, float volume) => _oneShots.Add((_now, clip, volume));

    public int StartVoice(AudioClip clip, float volume, bool looping, bool muted)
    {
        _tracks[_tracks.Count] = new Track(clip, looping, [(_now, muted, volume)]);
        return _tracks.Count - 1;
    }

    public void SetMuted(int voice, bool muted) => _tracks[voice].Changes.Add((_now, muted, _tracks[voice].Changes[^1].Volume));

    public void SetVolume(int voice, float volume) => _tracks[voice].Changes.Add((_now, _tracks[voice].Changes[^1].Muted, volume));

    public void StopVoice(int voice) => _tracks[voice].Changes.Add((_now, true, 0f));

    private void Render()
    {
        var sum = new float[_now];
        foreach (var (start, clip, volume) in _oneShots)
        {
            for (int i = 0; i < clip.Samples.Length && start + i < sum.Length; i++)
                sum[start + i] += clip.Samples[i] * volume;
        }
        foreach (var track in _tracks.Values)
        {
            for (int change = 0; change < track.Changes.Count; change++)
            {
                var (from, muted, volume) = track.Changes[change];
                int to = change + 1 < track.Changes.Count ? track.Changes[change + 1].Sample : sum.Length;
                int first = track.Changes[0].Sample;
                for (int i = from; i < to && !muted; i++)
                {
                    int position = i - first;
                    if (track.Looping)
                        position %= track.Clip.Samples.Length;
                    if (position < track.Clip.Samples.Length)
                        sum[i] += track.Clip.Samples[position] * volume;
                }
            }
        }

        var limiter = new PeakLimiter(VoiceMixer.SampleRate);
        var limited = new float[sum.Length + limiter.Latency];
        sum.CopyTo(limited, 0);
        for (int block = 0; block < limited.Length; block += BlockSamples)
            limiter.Process(limited.AsSpan(block, Math.Min(BlockSamples, limited.Length - block)));
        var cut = new float[sum.Length];
        for (int i = 0; i < sum.Length; i++)
        {
            if (Math.Abs(sum[i]) > Audible)
                cut[i] = (float)Math.Max(0, -20 * Math.Log10(limited[i + limiter.Latency] / sum[i]));
        }

        (Sum, CutDecibels) = (sum, cut);
    }

    private sealed record Track(AudioClip Clip, bool Looping, List<(int Sample, bool Muted, float Volume)> Changes);
}
