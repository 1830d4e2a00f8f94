namespace OrchardRush.Sounds;

/// <summary>A burst of filtered noise whose cutoff sweeps exponentially from <paramref name="CutoffFrom"/> to
/// <paramref name="CutoffTo"/> Hz over the whole sound; Hold is in seconds as for a <see cref="Tone"/>.</summary>
internal readonly record struct NoiseBurst(
    FilterMode Mode, float CutoffFrom, float CutoffTo, float Resonance, Envelope Envelope, float Hold, float Gain);
