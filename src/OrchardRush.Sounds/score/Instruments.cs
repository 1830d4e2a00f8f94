namespace OrchardRush.Sounds;

/// <summary>The timbres the effects and the music share.</summary>
internal static class Instruments
{
    /// <summary>A wooden mallet: a quick bright knock (4:1 modulator) over a warm sine that rings away.</summary>
    public static readonly Instrument Marimba = new(Wavetable.Sine, new Envelope(0.002f, 0.16f, 0f, 0.06f), modRatio: 4f, modIndex: 1.4f, modDecay: 0.025f);

    /// <summary>A small glassy bell for sparkles; its 2:1 modulator keeps it in tune.</summary>
    public static readonly Instrument Chime = new(Wavetable.Sine, new Envelope(0.001f, 0.18f, 0f, 0.08f), modRatio: 2f, modIndex: 1.2f, modDecay: 0.06f);

    /// <summary>A plucked lead that starts bright and mellows while it is held.</summary>
    public static readonly Instrument Pluck = new(Wavetable.Triangle, new Envelope(0.004f, 0.3f, 0.3f, 0.08f), modRatio: 1f, modIndex: 1.6f, modDecay: 0.12f);

    /// <summary>A bass with a bright bite at the start of each note: its overtones carry it on a speaker too small
    /// for its fundamental.</summary>
    public static readonly Instrument Bass = new(Wavetable.Sine, new Envelope(0.004f, 0.3f, 0.45f, 0.05f), modRatio: 1f, modIndex: 1.8f, modDecay: 0.25f);

    /// <summary>Short soft chord stabs.</summary>
    public static readonly Instrument Keys = new(Wavetable.Triangle, new Envelope(0.003f, 0.12f, 0.2f, 0.05f), modRatio: 2f, modIndex: 0.6f, modDecay: 0.05f);

    /// <summary>A bright horn for fanfares, rich from the rounded square.</summary>
    public static readonly Instrument Horn = new(Wavetable.SoftSquare, new Envelope(0.02f, 0.3f, 0.7f, 0.12f), modRatio: 1f, modIndex: 0.8f, modDecay: 0.1f);

    /// <summary>A muted horn that sags, for the lose phrase.</summary>
    public static readonly Instrument MutedHorn = new(Wavetable.Triangle, new Envelope(0.03f, 0.4f, 0.6f, 0.1f), modRatio: 1f, modIndex: 1.2f, modDecay: 0.3f);

    /// <summary>An electronic beep for alarms.</summary>
    public static readonly Instrument Beep = new(Wavetable.SoftSquare, new Envelope(0.003f, 0.06f, 0.6f, 0.015f));

    /// <summary>A pure sine with a fast fall, for thumps, pops and clicks (pitch comes from the tone's glide).</summary>
    public static readonly Instrument Thump = new(Wavetable.Sine, new Envelope(0.001f, 0.06f, 0f, 0.04f));
}
