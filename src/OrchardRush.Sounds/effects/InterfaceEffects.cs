namespace OrchardRush.Sounds;

/// <summary>The small interface sounds: the click, the nine chain notes and the low-time warning.</summary>
internal sealed class InterfaceEffects
{
    private const double ClickSeconds = 0.06;
    private const double SelectSeconds = 0.5;
    private const float SelectHold = 0.34f;
    // A quiet sine an octave up brightens the mallet without blurring its pitch.
    private const float SelectOctaveGain = 0.12f;
    private const double WaringSeconds = 0.42;
    private const int WaringBeeps = 2;
    private const double WaringBeepGap = 0.19;

    /// <summary>C major pentatonic from C5 up: every step of a growing chain climbs and any two notes agree.</summary>
    private static readonly string[] s_selectNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6"];

    private static readonly Tone s_clickTone = new(1500f, 0.012f, 1f, 900f, 0.012f);
    private static readonly NoiseBurst s_clickTick = new(FilterMode.BandPass, 3500f, 2500f, 1.5f, new Envelope(0.0005f, 0.003f, 0f, 0.006f), 0.004f, 0.5f);
    private static readonly Tone s_waringBeep = new(Pitch.Hz("B5"), 0.085f);
    private static readonly NoiseBurst s_waringTick = new(FilterMode.HighPass, 5000f, 5000f, 0.7f, new Envelope(0.0005f, 0.004f, 0f, 0.008f), 0.006f, 0.6f);

    private readonly Func<double, Timeline> _newTimeline;

    /// <summary><paramref name="newTimeline"/> makes an empty timeline of a given length in seconds.</summary>
    public InterfaceEffects(Func<double, Timeline> newTimeline) => _newTimeline = newTimeline;

    public Timeline Click()
    {
        var timeline = _newTimeline(ClickSeconds);
        timeline.Add(0, Instruments.Thump, s_clickTone);
        timeline.Add(0, s_clickTick);
        return timeline;
    }

    /// <summary>The note for a chain <paramref name="step"/> long, from 0 (the first fruit) to 8.</summary>
    public Timeline Select(int step)
    {
        var timeline = _newTimeline(SelectSeconds);
        float frequency = Pitch.Hz(s_selectNotes[step]);
        timeline.Add(0, Instruments.Marimba, new Tone(frequency, SelectHold));
        timeline.Add(0, Instruments.Thump, new Tone(frequency * 2, SelectHold / 2, SelectOctaveGain));
        return timeline;
    }

    public Timeline Waring()
    {
        var timeline = _newTimeline(WaringSeconds);
        for (int beep = 0; beep < WaringBeeps; beep++)
        {
            int start = timeline.ToSample(beep * WaringBeepGap);
            timeline.Add(start, Instruments.Beep, s_waringBeep);
            timeline.Add(start, s_waringTick);
        }

        return timeline;
    }
}
