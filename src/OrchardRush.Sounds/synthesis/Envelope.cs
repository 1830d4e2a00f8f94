namespace OrchardRush.Sounds;

/// <summary>The loudness shape of a note: a linear attack, an exponential fall towards the sustain level
/// (Decay is its time constant), and a linear release to silence once the note is let go. Times in seconds.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A time in whole samples, at least one.</summary>
    public static int ToSamples(float seconds, int sampleRate) => Math.Max(1, (int)(seconds * sampleRate));

    /// <summary>How many samples a note held <paramref name="holdSeconds"/> lasts, release included.</summary>
    public int Samples(float holdSeconds, int sampleRate) => ToSamples(holdSeconds, sampleRate) + ToSamples(Release, sampleRate);
}
