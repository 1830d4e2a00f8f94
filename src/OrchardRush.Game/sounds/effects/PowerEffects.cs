/*
 * Builds four effects as layers of noise bursts and tones, each placed on its own new timeline at
 * an offset from the start. The timelines go back unrendered: SoundBank.CreateEffects renders
 * them, fades their edges and scales each clip to one peak. Gains here therefore set only the
 * balance between layers of one sound, not its final loudness.
 */
namespace OrchardRush.Sounds;

/// <summary>The sounds of power fruit and blasts: firing, a star popping, a chain bursting and a power fruit forming.</summary>
internal sealed class PowerEffects
{
    private const double FireSeconds = 0.7;
    private const double FireZapDelay = 0.06;
    private const double PopstarSeconds = 0.6;
    private const double PopstarSparkleDelay = 0.03;
    private const double PopstarSparkleStep = 0.05;
    private const double BlastSeconds = 0.55;
    private const double AddpowerSeconds = 0.95;
    private const double AddpowerStep = 0.055;
    private const float AddpowerFirstGain = 0.7f;
    /// <summary>
    /// Taken off once per note, so the six notes fall from 0.7 to 0.4; a thirteenth would go below
    /// zero.
    /// </summary>
    private const float AddpowerGainStep = 0.06f;

    private static readonly NoiseBurst s_fireWhoosh = new(FilterMode.BandPass, 300f, 6000f, 2.5f, new Envelope(0.12f, 0.2f, 0.3f, 0.25f), 0.35f, 1f);
    private static readonly Tone s_fireZap = new(1400f, 0.32f, 0.35f, 160f, 0.32f);
    private static readonly Tone s_popstarPop = new(380f, 0.04f, 1f, 1500f, 0.035f);
    /// <summary>
    /// Popstar loops over this array's length, so another entry adds a sparkle 0.05 s after the
    /// last.
    /// </summary>
    private static readonly Tone[] s_popstarSparkles = [new(Pitch.Hz("C7"), 0.2f, 0.35f), new(Pitch.Hz("G7"), 0.25f, 0.25f)];
    private static readonly NoiseBurst s_blastNoise = new(FilterMode.LowPass, 4000f, 220f, 0.9f, new Envelope(0.002f, 0.12f, 0f, 0.18f), 0.2f, 1f);
    private static readonly Tone s_blastThump = new(220f, 0.15f, 0.8f, 65f, 0.13f);
    private static readonly string[] s_addpowerNotes = ["C6", "E6", "G6", "C7", "E7", "G7"];
    private static readonly NoiseBurst s_addpowerShimmer = new(FilterMode.BandPass, 2500f, 9000f, 3f, new Envelope(0.15f, 0.2f, 0.5f, 0.3f), 0.45f, 0.3f);

    private readonly Func<double, Timeline> _newTimeline;

    /// <summary><paramref name="newTimeline"/> makes an empty timeline of a given length in seconds.</summary>
    public PowerEffects(Func<double, Timeline> newTimeline) => _newTimeline = newTimeline;

    public Timeline Fire()
    {
        var timeline = _newTimeline(FireSeconds);
        timeline.Add(0, s_fireWhoosh);
        // Layers are placed by sample, not by second: 0.06 s at the 44100 Hz effect rate is about
        // sample 2646.
        timeline.Add(timeline.ToSample(FireZapDelay), Instruments.Horn, s_fireZap);
        return timeline;
    }

    public Timeline Popstar()
    {
        var timeline = _newTimeline(PopstarSeconds);
        timeline.Add(0, Instruments.Thump, s_popstarPop);
        for (int i = 0; i < s_popstarSparkles.Length; i++)
        {
            // The two sparkles start at 0.03 s and 0.08 s, over the pop begun at 0.
            timeline.Add(timeline.ToSample(PopstarSparkleDelay + i * PopstarSparkleStep), Instruments.Chime, s_popstarSparkles[i]);
        }

        return timeline;
    }

    public Timeline Blast()
    {
        var timeline = _newTimeline(BlastSeconds);
        timeline.Add(0, s_blastNoise);
        timeline.Add(0, Instruments.Thump, s_blastThump);
        return timeline;
    }

    public Timeline Addpower()
    {
        var timeline = _newTimeline(AddpowerSeconds);
        timeline.Add(0, s_addpowerShimmer);
        for (int i = 0; i < s_addpowerNotes.Length; i++)
        {
            var tone = new Tone(Pitch.Hz(s_addpowerNotes[i]), Instruments.Chime.Envelope.Decay, AddpowerFirstGain - i * AddpowerGainStep);
            // The sixth note starts at 5 × 0.055 = 0.275 s, leaving 0.675 s of the timeline; more
            // notes or a longer step shorten that tail.
            timeline.Add(timeline.ToSample(i * AddpowerStep), Instruments.Chime, tone);
        }

        return timeline;
    }
}
