/*
 * Turns each drum hit into voices added to the given timeline at a sample the caller has already
 * worked out. Pitched bodies play through Instruments.Thump; the snare's rattle and the hat come
 * from shared noise templates, copied per hit with that hit's gain.
 */
namespace OrchardRush.Sounds;

/// <summary>A light drum kit of synthesised hits.</summary>
internal sealed class Drums
{
    private const float KickFrom = 150f;
    private const float KickTo = 48f;
    private const float KickGlide = 0.07f;
    private const float KickHold = 0.18f;
    private const float SnareTone = 190f;
    private const float SnareToneHold = 0.05f;
    private const float SnareToneShare = 0.4f;

    private static readonly NoiseBurst s_snareNoise = new(FilterMode.BandPass, 2200f, 1400f, 0.9f, new Envelope(0.001f, 0.05f, 0f, 0.06f), 0.08f, 1f);
    private static readonly NoiseBurst s_hatNoise = new(FilterMode.HighPass, 7000f, 7000f, 0.8f, new Envelope(0.001f, 0.012f, 0f, 0.02f), 0.025f, 1f);

    private readonly Timeline _timeline;

    public Drums(Timeline timeline) => _timeline = timeline;

    /// <summary>
    /// The hold (0.18) outlasts the glide (0.07), so the pitch reaches 48 before the note is let
    /// go.
    /// </summary>
    public void Kick(int sample, float gain) =>
        _timeline.Add(sample, Instruments.Thump, new Tone(KickFrom, KickHold, gain, KickTo, KickGlide));

    public void Snare(int sample, float gain)
    {
        _timeline.Add(sample, s_snareNoise with { Gain = gain });
        // At gain 0.5 the body gets 0.5 * 0.4 = 0.2.
        _timeline.Add(sample, Instruments.Thump, new Tone(SnareTone, SnareToneHold, gain * SnareToneShare));
    }

    public void Hat(int sample, float gain) => _timeline.Add(sample, s_hatNoise with { Gain = gain });
}
