namespace OrchardRush.Sounds;

/// <summary>Places notes given in beats on a <see cref="Timeline"/> at a tempo, nudging their timing and loudness
/// a little so the parts sound played rather than stamped.</summary>
internal sealed class Sequencer
{
    private const double SecondsPerMinute = 60.0;
    private const double TimingJitterSeconds = 0.003;
    private const float VelocityJitter = 0.1f;

    public Sequencer(Timeline timeline, double beatsPerMinute)
    {
        Timeline = timeline;
        SecondsPerBeat = SecondsPerMinute / beatsPerMinute;
    }

    public Timeline Timeline { get; }

    public double SecondsPerBeat { get; }

    /// <summary>The sample a hit on <paramref name="beat"/> starts at, give or take a few milliseconds.</summary>
    public int Place(double beat)
    {
        double jitter = (Timeline.Random.NextDouble() * 2 - 1) * TimingJitterSeconds;
        return Timeline.ToSample(beat * SecondsPerBeat + jitter);
    }

    /// <summary><paramref name="gain"/> give or take a little.</summary>
    public float Vary(float gain) => gain * (1f - VelocityJitter * Timeline.Random.NextSingle());

    /// <summary>Plays each note for <paramref name="legato"/> of its written length.</summary>
    public void Play(ReadOnlySpan<Note> notes, Instrument instrument, float gain, double legato = 1.0)
    {
        foreach (Note note in notes)
        {
            Play(note, instrument, gain, legato);
        }
    }

    /// <summary>Plays a note for <paramref name="legato"/> of its written length.</summary>
    public void Play(Note note, Instrument instrument, float gain, double legato = 1.0)
    {
        var tone = new Tone(Pitch.Frequency(note.Midi), (float)(note.Beats * legato * SecondsPerBeat), Vary(gain * note.Velocity));
        Timeline.Add(Place(note.Beat), instrument, tone);
    }
}
