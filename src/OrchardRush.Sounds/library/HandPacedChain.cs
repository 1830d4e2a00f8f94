namespace OrchardRush.Sounds;

/// <summary>A chain as a player links it by hand: the chain notes one after another, a fruit every 180 ms, and the
/// burst 180 ms after the last, summed as the mixer sums them. The notes overlap, so the drag is heard louder than any
/// one note; the burst that pays it off must still stand out of it.</summary>
internal static class HandPacedChain
{
    public const double StepSeconds = 0.18;

    /// <summary>The chain the sound table shows.</summary>
    public const int TableLength = 5;

    private const int FirstSelect = 1;
    private const int Blast = 16;

    /// <summary>The chain notes of a chain <paramref name="length"/> long, summed.</summary>
    public static float[] Drag(IReadOnlyList<AudioClip> effects, int length) => Mix(effects, length, withPayoff: false);

    /// <summary>The drag with the burst on its end; the burst starts at <see cref="PayoffStart"/>.</summary>
    public static float[] WithPayoff(IReadOnlyList<AudioClip> effects, int length) => Mix(effects, length, withPayoff: true);

    /// <summary>The sample the burst starts at.</summary>
    public static int PayoffStart(int length, int sampleRate) => Onset(length, sampleRate);

    /// <summary>The loudest 400 ms of the drag and the 400 ms from the burst on, in LUFS.</summary>
    public static (double Drag, double Payoff) Measure(IReadOnlyList<AudioClip> effects, int length)
    {
        int rate = effects[Blast].SampleRate;
        return (Loudness.Loudest(Drag(effects, length), rate),
            Loudness.From(WithPayoff(effects, length), rate, PayoffStart(length, rate)));
    }

    private static float[] Mix(IReadOnlyList<AudioClip> effects, int length, bool withPayoff)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1);
        int rate = effects[Blast].SampleRate;
        var notes = new (int Start, float[] Samples)[length + (withPayoff ? 1 : 0)];
        for (int i = 0; i < length; i++)
        {
            notes[i] = (Onset(i, rate), effects[FirstSelect + Math.Min(i, SoundBank.SelectCount - 1)].Samples);
        }

        if (withPayoff)
        {
            notes[^1] = (Onset(length, rate), effects[Blast].Samples);
        }

        var mix = new float[notes.Max(note => note.Start + note.Samples.Length)];
        foreach (var (start, samples) in notes)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                mix[start + i] += samples[i];
            }
        }

        return mix;
    }

    private static int Onset(int step, int sampleRate) => (int)Math.Round(step * StepSeconds * sampleRate);
}
