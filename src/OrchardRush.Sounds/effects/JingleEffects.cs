/*
 * Builds three short tunes as timelines of placed but not yet rendered sound. Each public method
 * makes a fresh timeline wrapped in a sequencer, parses a score string into notes, layers
 * instruments over them at separate gains, and returns the timeline for the caller to render.
 * Melodies and chords go through the sequencer in beats, while single tones and noise bursts are
 * added straight to its timeline at a sample found with Place. Tempo, beat and length constants
 * are tied to the score strings, so they must change together.
 */
namespace OrchardRush.Sounds;

/// <summary>The short tunes: the win fanfare, the lose phrase and the level-start jingle.</summary>
internal sealed class JingleEffects
{
    /// <summary>
    /// At 450 beats a minute a beat lasts 0.133 s, so the 16 beats take 2.13 s and leave about 0.27
    /// s for the last sounds to ring.
    /// </summary>
    private const double WinSeconds = 2.4;
    private const double WinBeatsPerMinute = 450;
    private const int WinBeats = 16;
    private const string WinTune = "C5:1 E5:1 G5:1 C6:2 G5:1 C6:10";
    /// <summary>
    /// The beat the long C6 starts on, after 1 + 1 + 1 + 2 + 1 = 6 beats of tune; the chord,
    /// sparkles, thump and shimmer all hang on it, so a change of rhythm must move it too.
    /// </summary>
    private const double WinHoldBeat = 6;
    private const double WinHoldBeats = 10;
    private const string WinChord = "C";
    private const string WinChordLowest = "C4";
    private const float WinTuneGain = 0.6f;
    private const float WinPluckGain = 0.35f;
    private const float WinChordGain = 0.22f;
    private const float WinSparkleGain = 0.25f;
    private const double WinSparkleStep = 0.5;
    private const float WinThumpGain = 0.5f;

    /// <summary>
    /// Six beats of 0.2 s take 1.2 s, leaving 0.2 s for the tail.
    /// </summary>
    private const double LoseSeconds = 1.4;
    private const double LoseBeatsPerMinute = 300;
    private const int LoseBeats = 6;
    private const string LoseTune = "G4:1 F#4:1 F4:1 E4:3";
    private const double LoseLegato = 0.85;
    private const float LoseGain = 0.8f;
    // The last note sags by about a semitone, the classic sad trombone.
    private const float LoseSag = 0.94f;

    private const double StartgameSeconds = 1.0;
    private const double StartgameBeatsPerMinute = 750;
    private const int StartgameBeats = 10;
    private const string StartgameTune = "G4:1 C5:1 E5:1 G5:1 C6:6";
    /// <summary>
    /// The final C6 follows four one-beat notes, so the chord and chime land with it at 4 × 0.08 =
    /// 0.32 s and the chord ends with the tune on beat 10.
    /// </summary>
    private const double StartgameHitBeat = 4;
    private const double StartgameHitBeats = 6;
    private const string StartgameChord = "C";
    private const string StartgameChordLowest = "C5";
    private const float StartgameTuneGain = 0.7f;
    private const float StartgameChordGain = 0.2f;
    private const float StartgameSparkleGain = 0.3f;

    private static readonly string[] s_winSparkleNotes = ["C6", "E6", "G6", "C7", "E7"];
    private static readonly NoiseBurst s_winShimmer = new(FilterMode.HighPass, 6000f, 9000f, 0.7f, new Envelope(0.005f, 0.35f, 0f, 0.5f), 0.6f, 0.1f);
    private static readonly Tone s_winThump = new(120f, 0.2f, WinThumpGain, 50f, 0.1f);
    private static readonly Tone s_startgameSparkle = new(Pitch.Hz("C7"), 0.3f, StartgameSparkleGain);

    private readonly Func<double, Timeline> _newTimeline;

    /// <summary><paramref name="newTimeline"/> makes an empty timeline of a given length in seconds.</summary>
    public JingleEffects(Func<double, Timeline> newTimeline) => _newTimeline = newTimeline;

    public Timeline Win()
    {
        var sequencer = NewSequencer(WinSeconds, WinBeatsPerMinute);
        Note[] tune = Score.Parse(WinTune, WinBeats);
        sequencer.Play(tune, Instruments.Horn, WinTuneGain);
        sequencer.Play(tune, Instruments.Pluck, WinPluckGain);
        sequencer.Play(Held(WinChord, WinChordLowest, WinHoldBeat, WinHoldBeats), Instruments.Horn, WinChordGain);
        for (int i = 0; i < s_winSparkleNotes.Length; i++)
        {
            // Five notes half a beat apart start on beats 6, 6.5, 7, 7.5 and 8, climbing over the
            // held chord.
            var sparkle = new Note(WinHoldBeat + i * WinSparkleStep, WinSparkleStep, Pitch.Midi(s_winSparkleNotes[i]), 1f);
            sequencer.Play(sparkle, Instruments.Chime, WinSparkleGain);
        }

        // Placed once and used twice, so the thump and the shimmer start on the same sample.
        int hit = sequencer.Place(WinHoldBeat);
        sequencer.Timeline.Add(hit, Instruments.Thump, s_winThump);
        sequencer.Timeline.Add(hit, s_winShimmer);
        return sequencer.Timeline;
    }

    public Timeline Lose()
    {
        var sequencer = NewSequencer(LoseSeconds, LoseBeatsPerMinute);
        Note[] tune = Score.Parse(LoseTune, LoseBeats);
        // The last note is left out because it is added below as a gliding tone; played here too,
        // it would sound twice.
        sequencer.Play(tune.AsSpan(..^1), Instruments.MutedHorn, LoseGain, LoseLegato);
        Note last = tune[^1];
        float frequency = Pitch.Frequency(last.Midi);
        // A tone is held in seconds, not beats: 3 beats × 0.2 s = 0.6 s.
        float hold = (float)(last.Beats * sequencer.SecondsPerBeat);
        // The glide takes the whole hold, so E4 sinks from about 330 Hz to 310 Hz without
        // settling.
        var sag = new Tone(frequency, hold, LoseGain, frequency * LoseSag, hold);
        sequencer.Timeline.Add(sequencer.Place(last.Beat), Instruments.MutedHorn, sag);
        return sequencer.Timeline;
    }

    public Timeline Startgame()
    {
        var sequencer = NewSequencer(StartgameSeconds, StartgameBeatsPerMinute);
        sequencer.Play(Score.Parse(StartgameTune, StartgameBeats), Instruments.Marimba, StartgameTuneGain);
        sequencer.Play(Held(StartgameChord, StartgameChordLowest, StartgameHitBeat, StartgameHitBeats), Instruments.Horn, StartgameChordGain);
        sequencer.Timeline.Add(sequencer.Place(StartgameHitBeat), Instruments.Chime, s_startgameSparkle);
        return sequencer.Timeline;
    }

    private Sequencer NewSequencer(double seconds, double beatsPerMinute) => new(_newTimeline(seconds), beatsPerMinute);

    /// <summary>
    /// Turns a chord into notes that share one start and length at full velocity, so the gain
    /// passed to Play alone sets their level.
    /// </summary>
    private static Note[] Held(string chord, string lowest, double beat, double beats)
    {
        int[] tones = Chord.Parse(chord).TonesAbove(Pitch.Midi(lowest));
        var notes = new Note[tones.Length];
        for (int i = 0; i < tones.Length; i++)
        {
            notes[i] = new Note(beat, beats, tones[i], 1f);
        }

        return notes;
    }
}
