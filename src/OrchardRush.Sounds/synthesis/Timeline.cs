namespace OrchardRush.Sounds;

/// <summary>Sounds placed in time first and rendered afterwards, stretch by stretch in parallel. Placing them one by
/// one fixes every random choice in order, and the stretches are summed in order, so the samples do not depend on
/// thread timing. A circular timeline wraps sounds crossing its end round to its start.</summary>
internal sealed class Timeline
{
    // Short enough that the 128 s tune, at 44.1 kHz, gives every core of a big machine a stretch.
    private const double StretchSeconds = 4;

    // Classes rather than tuples: lists of reference types share code the runtime has ready, which spares start-up JIT work.
    private readonly List<ToneHit> _tones = [];
    private readonly List<NoiseHit> _bursts = [];
    private readonly NoiseTable _noise;

    public Timeline(double seconds, int sampleRate, bool circular, NoiseTable noise, Random random)
    {
        SampleRate = sampleRate;
        Length = ToSample(seconds);
        Circular = circular;
        _noise = noise;
        Random = random;
    }

    public int SampleRate { get; }

    public int Length { get; }

    public bool Circular { get; }

    /// <summary>The generator for humanising and for where noise bursts read the noise table.</summary>
    public Random Random { get; }

    public int ToSample(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int sample, Instrument instrument, in Tone tone) => _tones.Add(new ToneHit(sample, instrument, tone));

    public void Add(int sample, in NoiseBurst burst) => _bursts.Add(new NoiseHit(sample, burst, NoiseTable.RandomStart(Random)));

    public float[] Render()
    {
        int stretch = ToSample(StretchSeconds);
        int count = (Length + stretch - 1) / stretch;
        var stretches = new float[count][];
        if (count == 1)
        {
            stretches[0] = RenderStretch(0, Length);
        }
        else
        {
            Parallel.For(0, count, i => stretches[i] = RenderStretch(i * stretch, stretch));
        }

        var output = new Mixer(Length, SampleRate, Circular);
        for (int i = 0; i < count; i++)
        {
            output.Add(i * stretch, stretches[i]);
        }

        return output.Samples;
    }

    // Renders the sounds starting in [start, start + span) into a buffer long enough for their tails.
    private float[] RenderStretch(int start, int span)
    {
        int end = start + span;
        int length = span;
        foreach (var (sample, instrument, tone) in _tones)
        {
            int position = Position(sample);
            if (position >= start && position < end)
            {
                length = Math.Max(length, position - start + instrument.Envelope.Samples(tone.Hold, SampleRate));
            }
        }

        foreach (var (sample, burst, _) in _bursts)
        {
            int position = Position(sample);
            if (position >= start && position < end)
            {
                length = Math.Max(length, position - start + burst.Envelope.Samples(burst.Hold, SampleRate));
            }
        }

        var mix = new Mixer(length, SampleRate, circular: false);
        foreach (var (sample, instrument, tone) in _tones)
        {
            int position = Position(sample);
            if (position >= start && position < end)
            {
                Voice.Play(mix, position - start, instrument, tone);
            }
        }

        foreach (var (sample, burst, noiseStart) in _bursts)
        {
            int position = Position(sample);
            if (position >= start && position < end)
            {
                NoiseVoice.Play(mix, position - start, _noise, noiseStart, burst);
            }
        }

        return mix.Samples;
    }

    // Where a sound lands: wrapped into a circular timeline, else no earlier than its start.
    private int Position(int sample)
    {
        if (!Circular)
        {
            return Math.Max(0, sample);
        }

        int wrapped = sample % Length;
        return wrapped < 0 ? wrapped + Length : wrapped;
    }

    private sealed record ToneHit(int Sample, Instrument Instrument, Tone Tone);

    private sealed record NoiseHit(int Sample, NoiseBurst Burst, int NoiseStart);
}
