namespace OrchardRush.Sounds;

/// <summary>A timbre: a carrier wave, its envelope and an optional sine modulator (two-operator phase modulation).
/// ModRatio is the modulator's frequency over the note's, ModIndex its depth in radians at the start of the note,
/// ModDecay the time constant in seconds with which that depth fades (0 keeps it).</summary>
internal sealed class Instrument
{
    // Deep enough for any bell or bass here, and small enough for Voice's 32-bit phase offset.
    private const float MaxModIndex = 3f;

    public Instrument(Wavetable wave, Envelope envelope, float modRatio = 0, float modIndex = 0, float modDecay = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(modIndex, MaxModIndex);
        Wave = wave;
        Envelope = envelope;
        ModRatio = modRatio;
        ModIndex = modIndex;
        ModDecay = modDecay;
    }

    public Wavetable Wave { get; }

    public Envelope Envelope { get; }

    public float ModRatio { get; }

    public float ModIndex { get; }

    public float ModDecay { get; }
}
