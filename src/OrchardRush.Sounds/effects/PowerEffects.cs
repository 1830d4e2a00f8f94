namespace OrchardRush.Sounds;

/// <summary>The sounds of power fruit and blasts: firing, a star popping, a chain bursting and a power fruit forming.</summary>
internal sealed class PowerEffects
{
    private const double FireSeconds = 0.7;
    private const double FireZapDelay = 0.01;
    private const double PopstarSeconds = 0.6;
    private const double PopstarSparkleDelay = 0.03;
    private const double PopstarSparkleStep = 0.05;
    private const double BlastSeconds = 0.55;
    private const double BlastCrumbleDelay = 0.03;
    private const double BlastDebrisDelay = 0.02;
    private const double AddpowerSeconds = 0.95;
    private const double AddpowerStep = 0.04;
    private const float AddpowerFirstGain = 0.7f;
    private const float AddpowerGainStep = 0.06f;

    // A power going off strikes at once, a snap and the zap together, as hard as a chain's burst; the whoosh swells
    // under them and carries it on.
    private static readonly NoiseBurst s_fireSnap = new(FilterMode.BandPass, 4500f, 1500f, 1.2f, new Envelope(0.001f, 0.06f, 0f, 0.08f), 0.08f, 1f);
    private static readonly NoiseBurst s_fireWhoosh = new(FilterMode.BandPass, 300f, 6000f, 2.5f, new Envelope(0.02f, 0.12f, 0.2f, 0.25f), 0.12f, 0.45f);
    private static readonly Tone s_fireZap = new(1400f, 0.14f, 0.8f, 200f, 0.2f);
    private static readonly Tone s_popstarPop = new(380f, 0.04f, 1f, 1500f, 0.035f);
    private static readonly Tone[] s_popstarSparkles = [new(Pitch.Hz("C7"), 0.2f, 0.35f), new(Pitch.Hz("G7"), 0.25f, 0.25f)];
    // A chain bursting: a crack and a falling pop at once, then a crumble and a fizz of debris that carry it on, all
    // well above the 250 Hz small speakers stop at, over a low thump for the speakers that have it.
    private static readonly NoiseBurst s_blastCrack = new(FilterMode.BandPass, 3500f, 900f, 1.2f, new Envelope(0.001f, 0.05f, 0f, 0.08f), 0.06f, 0.2f);
    private static readonly Tone s_blastPop = new(520f, 0.12f, 0.16f, 170f, 0.12f);
    private static readonly NoiseBurst s_blastCrumble = new(FilterMode.LowPass, 3000f, 600f, 1f, new Envelope(0.04f, 0.25f, 0.3f, 0.2f), 0.28f, 1f);
    private static readonly NoiseBurst s_blastDebris = new(FilterMode.BandPass, 6000f, 3000f, 1.5f, new Envelope(0.01f, 0.1f, 0f, 0.15f), 0.15f, 0.3f);
    private static readonly NoiseBurst s_blastRumble = new(FilterMode.LowPass, 4000f, 220f, 0.9f, new Envelope(0.002f, 0.12f, 0f, 0.18f), 0.2f, 0.12f);
    private static readonly Tone s_blastThump = new(220f, 0.15f, 0.2f, 65f, 0.13f);
    private static readonly string[] s_addpowerNotes = ["C6", "E6", "G6", "C7", "E7", "G7"];
    // The new power fruit lands with a pop before its arpeggio rings up, as sharp at its start as the burst beside it.
    private static readonly Tone s_addpowerPop = new(440f, 0.1f, 2f, 1760f, 0.06f);
    private static readonly NoiseBurst s_addpowerShimmer = new(FilterMode.BandPass, 2500f, 9000f, 3f, new Envelope(0.03f, 0.2f, 0.5f, 0.3f), 0.45f, 0.3f);

    private readonly Func<double, Timeline> _newTimeline;

    /// <summary><paramref name="newTimeline"/> makes an empty timeline of a given length in seconds.</summary>
    public PowerEffects(Func<double, Timeline> newTimeline) => _newTimeline = newTimeline;

    public Timeline Fire()
    {
        var timeline = _newTimeline(FireSeconds);
        timeline.Add(0, s_fireSnap);
        timeline.Add(0, s_fireWhoosh);
        timeline.Add(timeline.ToSample(FireZapDelay), Instruments.Horn, s_fireZap);
        return timeline;
    }

    public Timeline Popstar()
    {
        var timeline = _newTimeline(PopstarSeconds);
        timeline.Add(0, Instruments.Thump, s_popstarPop);
        for (int i = 0; i < s_popstarSparkles.Length; i++)
        {
            timeline.Add(timeline.ToSample(PopstarSparkleDelay + i * PopstarSparkleStep), Instruments.Chime, s_popstarSparkles[i]);
        }

        return timeline;
    }

    public Timeline Blast()
    {
        var timeline = _newTimeline(BlastSeconds);
        timeline.Add(0, s_blastCrack);
        timeline.Add(0, Instruments.Thump, s_blastPop);
        timeline.Add(0, s_blastRumble);
        timeline.Add(0, Instruments.Thump, s_blastThump);
        // The tail comes in a moment after the crack, so their peaks do not stack.
        timeline.Add(timeline.ToSample(BlastCrumbleDelay), s_blastCrumble);
        timeline.Add(timeline.ToSample(BlastDebrisDelay), s_blastDebris);
        return timeline;
    }

    public Timeline Addpower()
    {
        var timeline = _newTimeline(AddpowerSeconds);
        timeline.Add(0, Instruments.Thump, s_addpowerPop);
        timeline.Add(0, s_addpowerShimmer);
        for (int i = 0; i < s_addpowerNotes.Length; i++)
        {
            var tone = new Tone(Pitch.Hz(s_addpowerNotes[i]), Instruments.Chime.Envelope.Decay, AddpowerFirstGain - i * AddpowerGainStep);
            timeline.Add(timeline.ToSample(i * AddpowerStep), Instruments.Chime, tone);
        }

        return timeline;
    }
}
