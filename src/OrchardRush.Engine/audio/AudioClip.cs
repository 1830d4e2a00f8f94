namespace OrchardRush.Engine;

/// <summary>A sound in memory: mono 32-bit float samples from -1 to 1.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps samples made elsewhere; the clip does not copy them, so they must not change afterwards.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, as scene content refers to it.</summary>
    public string Name { get; }

    /// <summary>Mono samples from -1 to 1.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
