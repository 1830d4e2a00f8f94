namespace OrchardRush.Sounds;

/// <summary>The game's tune: 32 bars in C major at 120 bpm (A A B A), with a plucked melody, a bouncing bass,
/// off-beat chord stabs and a light kit, placed on a circular timeline so it loops without a seam.</summary>
internal sealed class MusicComposer
{
    private const double BeatsPerMinute = 120;
    private const double SecondsPerMinute = 60;
    private const int BeatsPerBar = 4;
    private const int BarsPerSection = 8;
    private const int Octave = 12;
    private const float OffBeatVelocity = 0.8f;
    private const string SectionJoin = " | ";

    private const string OpeningTune =
        "E5:1 G5:1 C6:1.5 G5:0.5 | A5:1 C6:0.5 A5:0.5 E5:2 | F5:1 A5:1 C6:1 A5:1 | " +
        "G5:1.5 F5:0.5 E5:1 D5:1 | E5:1 G5:1 C6:1.5 D6:0.5 | E6:1 D6:0.5 C6:0.5 A5:2";
    private const string OpeningChords = "C Am F G C Am";
    private const string OpenEndingTune = "F5:1 A5:0.5 C6:0.5 D6:1 C6:1 | B5:1 D6:1 G5:2";
    private const string OpenEndingChords = "F G";
    private const string ClosedEndingTune = "D6:1 B5:0.5 C6:0.5 D6:1 B5:1 | C6:3 r:1";
    private const string ClosedEndingChords = "G C";
    private const string BridgeTune =
        "A5:1.5 G5:0.5 F5:1 A5:1 | B5:1.5 A5:0.5 G5:1 B5:1 | G5:1 B5:1 E6:1.5 D6:0.5 | C6:1 B5:0.5 A5:0.5 E5:2 | " +
        "F5:0.5 G5:0.5 A5:0.5 C6:0.5 D6:1 C6:1 | B5:0.5 C6:0.5 D6:1 G5:2 | E6:1 D6:0.5 C6:0.5 G5:1 E5:1 | " +
        "D5:1 E5:0.5 F5:0.5 G5:1 B5:1";
    private const string BridgeChords = "F G Em Am F G C G";

    // The chime joins the melody from the bridge on.
    private const int ChimeFromBar = 2 * BarsPerSection;

    private const float MelodyGain = 0.5f;
    private const double MelodyLegato = 0.9;
    private const float ChimeGain = 0.14f;
    private const float BassGain = 0.45f;
    private const int BassLowest = 40;
    private const float KeysGain = 0.11f;
    private const int KeysLowest = 55;
    private const double KeysBeats = 0.3;
    private const float KickGain = 0.5f;
    private const float SnareGain = 0.2f;
    private const float HatGain = 0.07f;
    private const float HatOnBeatShare = 0.6f;
    private const double FillBeat = 3.5;
    private const double FillStep = 0.25;

    // Beat in the bar, length in beats, and which chord tone: 0 root, 1 fifth, 2 root an octave up.
    private static readonly (double Beat, double Beats, int Degree)[] s_bassPattern =
        [(0, 1.5, 0), (1.5, 0.5, 0), (2, 1, 1), (3, 0.5, 2), (3.5, 0.5, 1)];
    private static readonly double[] s_keysBeatsInBar = [0.5, 1.5, 2.5, 3.5];

    private static readonly Note[] s_melody = Score.Parse(
        string.Join(SectionJoin, OpeningTune, OpenEndingTune, OpeningTune, ClosedEndingTune, BridgeTune, OpeningTune, OpenEndingTune),
        BeatsPerBar);

    // One chord a bar.
    private static readonly Chord[] s_chords = Chord.ParseChart(
        string.Join(' ', OpeningChords, OpenEndingChords, OpeningChords, ClosedEndingChords, BridgeChords, OpeningChords, OpenEndingChords));

    private readonly Sequencer _sequencer;

    private MusicComposer(Sequencer sequencer) => _sequencer = sequencer;

    /// <summary>Places every part on a circular timeline as long as the tune; render it for the samples.</summary>
    public static Timeline Compose(Func<double, Timeline> newCircularTimeline)
    {
        var timeline = newCircularTimeline(s_chords.Length * BeatsPerBar * SecondsPerMinute / BeatsPerMinute);
        var composer = new MusicComposer(new Sequencer(timeline, BeatsPerMinute));
        composer.PlayMelody();
        composer.PlayChime();
        composer.PlayBass();
        composer.PlayKeys();
        composer.PlayDrums();
        return timeline;
    }

    private void PlayMelody() => _sequencer.Play(s_melody, Instruments.Pluck, MelodyGain, MelodyLegato);

    private void PlayChime()
    {
        foreach (Note note in s_melody)
        {
            if (note.Beat >= ChimeFromBar * BeatsPerBar)
            {
                _sequencer.Play(note, Instruments.Chime, ChimeGain);
            }
        }
    }

    private void PlayBass()
    {
        for (int bar = 0; bar < s_chords.Length; bar++)
        {
            Chord chord = s_chords[bar];
            int root = chord.RootAbove(BassLowest);
            foreach (var (beat, beats, degree) in s_bassPattern)
            {
                int midi = degree switch { 0 => root, 1 => chord.FifthAbove(root), _ => root + Octave };
                var note = new Note(bar * BeatsPerBar + beat, beats, midi, beat % 1 == 0 ? 1f : OffBeatVelocity);
                _sequencer.Play(note, Instruments.Bass, BassGain);
            }
        }
    }

    private void PlayKeys()
    {
        for (int bar = 0; bar < s_chords.Length; bar++)
        {
            int[] tones = s_chords[bar].TonesAbove(KeysLowest);
            foreach (double beat in s_keysBeatsInBar)
            {
                foreach (int midi in tones)
                {
                    _sequencer.Play(new Note(bar * BeatsPerBar + beat, KeysBeats, midi, 1f), Instruments.Keys, KeysGain);
                }
            }
        }
    }

    private void PlayDrums()
    {
        var drums = new Drums(_sequencer.Timeline);
        for (int bar = 0; bar < s_chords.Length; bar++)
        {
            double start = bar * BeatsPerBar;
            drums.Kick(_sequencer.Place(start), _sequencer.Vary(KickGain));
            drums.Kick(_sequencer.Place(start + 2), _sequencer.Vary(KickGain));
            drums.Snare(_sequencer.Place(start + 1), _sequencer.Vary(SnareGain));
            drums.Snare(_sequencer.Place(start + 3), _sequencer.Vary(SnareGain));
            for (double eighth = 0; eighth < BeatsPerBar; eighth += 0.5)
            {
                float accent = eighth % 1 == 0 ? HatOnBeatShare : 1f;
                drums.Hat(_sequencer.Place(start + eighth), _sequencer.Vary(HatGain * accent));
            }

            if (bar % BarsPerSection == BarsPerSection - 1)
            {
                drums.Snare(_sequencer.Place(start + FillBeat), _sequencer.Vary(SnareGain));
                drums.Snare(_sequencer.Place(start + FillBeat + FillStep), _sequencer.Vary(SnareGain));
            }
        }
    }
}
