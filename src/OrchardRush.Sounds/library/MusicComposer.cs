namespace OrchardRush.Sounds;

/// <summary>The game's tune: 64 bars in C major at 120 bpm, with a plucked melody, a bouncing bass, off-beat chord
/// stabs and a light kit, placed on a circular timeline so it loops without a seam. The opening tune comes back three
/// times, with a bridge, a second theme and a breakdown between, so a level of about two minutes hears no phrase more
/// than three times. Everything that carries the tune sits above the 250 Hz a laptop's or a phone's speaker stops at;
/// the bass and the kick only add weight where a speaker has it.</summary>
internal sealed class MusicComposer
{
    private const double BeatsPerMinute = 120;
    private const double SecondsPerMinute = 60;
    private const int BeatsPerBar = 4;
    private const int BarsPerSection = 8;
    private const int Octave = 12;
    private const float OffBeatVelocity = 0.8f;
    private const string BarJoin = " | ";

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
    private const string SecondThemeTune =
        "A5:1 C6:1 E6:1 C6:1 | F5:1.5 A5:0.5 C6:2 | G5:1 E5:1 G5:1 C6:1 | B5:1.5 A5:0.5 G5:2";
    private const string SecondThemeChords = "Am F C G";
    private const string SecondThemeOnTune = "A5:0.5 B5:0.5 C6:1 E6:1 D6:1 | C6:1 A5:1 F5:1 A5:1 | D6:1.5 C6:0.5 A5:1 F5:1 | G5:3 r:1";
    private const string SecondThemeOnChords = "Am F Dm G";
    private const string SecondThemeAnswerTune = "A5:1 C6:1 F6:1.5 E6:0.5 | D6:1 B5:1 G5:2 | E5:0.5 G5:0.5 B5:1 E6:1 D6:1 | C6:1 B5:1 A5:2";
    private const string SecondThemeAnswerChords = "F G Em Am";
    private const string BreakdownTune = "A5:4 | G5:4 | D6:2 B5:2 | C6:4 | A5:2 C6:2 | E6:2 G5:2 | B5:2 D6:2 | G5:3 r:1";
    private const string BreakdownChords = "F C G Am F C G G";

    // A A' B C C' D A'' B': eight sections of eight bars. A tune that comes back comes dressed differently, so no
    // section is heard twice in one time round.
    private static readonly Section[] s_form =
    [
        new(Tune(OpeningTune, OpenEndingTune), Chart(OpeningChords, OpenEndingChords), Groove.Full, Doubled: false, Arpeggio: false),
        new(Tune(OpeningTune, ClosedEndingTune), Chart(OpeningChords, ClosedEndingChords), Groove.Full, Doubled: true, Arpeggio: false),
        new(BridgeTune, BridgeChords, Groove.Full, Doubled: true, Arpeggio: false),
        new(Tune(SecondThemeTune, SecondThemeOnTune), Chart(SecondThemeChords, SecondThemeOnChords), Groove.Full, Doubled: false, Arpeggio: true),
        new(Tune(SecondThemeTune, SecondThemeAnswerTune), Chart(SecondThemeChords, SecondThemeAnswerChords), Groove.Full, Doubled: true, Arpeggio: true),
        new(BreakdownTune, BreakdownChords, Groove.Light, Doubled: false, Arpeggio: true),
        new(Tune(OpeningTune, ClosedEndingTune), Chart(OpeningChords, ClosedEndingChords), Groove.Full, Doubled: true, Arpeggio: true),
        new(BridgeTune, BridgeChords, Groove.Full, Doubled: false, Arpeggio: true),
    ];

    private const float MelodyGain = 0.5f;
    private const double MelodyLegato = 0.9;
    // The chime doubles the melody an octave up in some sections: a brighter line that small speakers carry well.
    private const float ChimeGain = 0.1f;
    private const float ArpeggioGain = 0.07f;
    private const int ArpeggioLowest = 76;
    private const double ArpeggioStep = 0.5;
    private const float BassGain = 0.22f;
    private const int BassLowest = 45;
    private const float KeysGain = 0.14f;
    private const int KeysLowest = 64;
    private const double KeysBeats = 0.3;
    private const float KickGain = 0.26f;
    private const float SnareGain = 0.2f;
    private const float HatGain = 0.09f;
    private const float HatOnBeatShare = 0.6f;
    private const double FillBeat = 3.5;
    private const double FillStep = 0.25;

    // Beat in the bar, length in beats, and which chord tone: 0 root, 1 fifth, 2 root an octave up.
    private static readonly (double Beat, double Beats, int Degree)[] s_bassPattern =
        [(0, 1.5, 0), (1.5, 0.5, 0), (2, 1, 1), (3, 0.5, 2), (3.5, 0.5, 1)];
    // In the breakdown the bass only holds each bar's root.
    private static readonly (double Beat, double Beats, int Degree)[] s_lightBassPattern = [(0, BeatsPerBar, 0)];
    private static readonly double[] s_keysBeatsInBar = [0.5, 1.5, 2.5, 3.5];

    private static readonly Note[] s_melody = Score.Parse(string.Join(BarJoin, s_form.Select(section => section.Tune)), BeatsPerBar);

    // One chord a bar.
    private static readonly Chord[] s_chords = Chord.ParseChart(string.Join(' ', s_form.Select(section => section.Chords)));

    private readonly Sequencer _sequencer;

    private MusicComposer(Sequencer sequencer) => _sequencer = sequencer;

    private enum Groove
    {
        Full,
        Light,
    }

    /// <summary>Places every part on a circular timeline as long as the tune; render it for the samples.</summary>
    public static Timeline Compose(Func<double, Timeline> newCircularTimeline)
    {
        var timeline = newCircularTimeline(s_chords.Length * BeatsPerBar * SecondsPerMinute / BeatsPerMinute);
        var composer = new MusicComposer(new Sequencer(timeline, BeatsPerMinute));
        composer.PlayMelody();
        composer.PlayChime();
        composer.PlayArpeggio();
        composer.PlayBass();
        composer.PlayKeys();
        composer.PlayDrums();
        return timeline;
    }

    /// <summary>Each section as a listener hears it, its tune, chords and dressing, in order.</summary>
    public static IEnumerable<string> SectionsAsHeard() =>
        s_form.Select(section => $"{section.Tune} / {section.Chords} / {section.Groove} {section.Doubled} {section.Arpeggio}");

    private static string Tune(string first, string second) => first + BarJoin + second;

    private static string Chart(string first, string second) => first + ' ' + second;

    private static Section SectionOf(int bar) => s_form[bar / BarsPerSection];

    private static Section SectionAt(double beat) => SectionOf((int)(beat / BeatsPerBar));

    private void PlayMelody() => _sequencer.Play(s_melody, Instruments.Pluck, MelodyGain, MelodyLegato);

    private void PlayChime()
    {
        foreach (Note note in s_melody)
        {
            if (SectionAt(note.Beat).Doubled)
            {
                _sequencer.Play(note with { Midi = note.Midi + Octave }, Instruments.Chime, ChimeGain);
            }
        }
    }

    // Chord tones climbing in eighths high above the melody.
    private void PlayArpeggio()
    {
        for (int bar = 0; bar < s_chords.Length; bar++)
        {
            if (!SectionOf(bar).Arpeggio)
            {
                continue;
            }

            int[] tones = s_chords[bar].TonesAbove(ArpeggioLowest);
            int step = 0;
            for (double beat = 0; beat < BeatsPerBar; beat += ArpeggioStep, step++)
            {
                var note = new Note(bar * BeatsPerBar + beat, ArpeggioStep, tones[step % tones.Length], beat % 1 == 0 ? 1f : OffBeatVelocity);
                _sequencer.Play(note, Instruments.Chime, ArpeggioGain);
            }
        }
    }

    private void PlayBass()
    {
        for (int bar = 0; bar < s_chords.Length; bar++)
        {
            Chord chord = s_chords[bar];
            int root = chord.RootAbove(BassLowest);
            var pattern = SectionOf(bar).Groove == Groove.Full ? s_bassPattern : s_lightBassPattern;
            foreach (var (beat, beats, degree) in pattern)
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
            bool full = SectionOf(bar).Groove == Groove.Full;
            drums.Kick(_sequencer.Place(start), _sequencer.Vary(KickGain));
            if (full)
            {
                drums.Kick(_sequencer.Place(start + 2), _sequencer.Vary(KickGain));
                drums.Snare(_sequencer.Place(start + 1), _sequencer.Vary(SnareGain));
                drums.Snare(_sequencer.Place(start + 3), _sequencer.Vary(SnareGain));
            }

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

    // Eight bars of tune and chords, and how they are dressed.
    private readonly record struct Section(string Tune, string Chords, Groove Groove, bool Doubled, bool Arpeggio);
}
