using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class MusicAliasingTests
{
    private const double MostFoldedDecibels = -45;
    // Measured from just after the attack, where the phase modulation is deepest and spreads furthest.
    private const double SkipSeconds = 0.005;
    private const double WindowSeconds = 0.18;
    // Energy this close to a multiple of the note is its own: the window's main lobe and the envelope's spread.
    private const double HarmonicHertz = 40;

    private static readonly Dictionary<string, Instrument> s_melodyInstruments = new()
    {
        ["pluck"] = Instruments.Pluck,
        ["chime"] = Instruments.Chime,
    };

    // The highest notes of the tune, on the two instruments its melody is played on.
    public static TheoryData<string, string> TopNotes => new()
    {
        { "pluck", "E6" }, { "pluck", "D6" }, { "pluck", "C6" }, { "pluck", "B5" }, { "pluck", "A5" },
        { "chime", "E6" }, { "chime", "D6" }, { "chime", "C6" }, { "chime", "B5" }, { "chime", "A5" },
    };

    [Theory]
    [MemberData(nameof(TopNotes))]
    public void TheTunesTopNotesFoldNoOvertoneBackIntoTheAudibleBand(string instrument, string note)
    {
        double folded = FoldedDecibels(s_melodyInstruments[instrument], note, SoundBank.SampleRate);
        Assert.True(folded <= MostFoldedDecibels, $"{instrument} {note}: energy off its harmonics {folded:F1} dB");
    }

    [Fact]
    public void AtHalfTheRateTheTopNoteWouldFoldBack()
    {
        // The measure sees the fault it guards against: at 22.05 kHz the melody's top note is out of bounds.
        Assert.True(FoldedDecibels(Instruments.Pluck, "E6", SoundBank.SampleRate / 2) > MostFoldedDecibels);
    }

    // The energy off the note's harmonics against the energy on them, once the note has sounded: overtones above
    // half the sample rate fold back to frequencies that are no multiple of the note.
    private static double FoldedDecibels(Instrument instrument, string note, int sampleRate)
    {
        var timeline = new Timeline(1.0, sampleRate, circular: false, new NoiseTable(new Random(1)), new Random(1));
        float frequency = Pitch.Hz(note);
        timeline.Add(0, instrument, new Tone(frequency, 0.45f));
        float[] samples = timeline.Render();

        int length = (int)Math.Pow(2, Math.Floor(Math.Log2(WindowSeconds * sampleRate)));
        double[] power = Spectrum.Power(samples, (int)(SkipSeconds * sampleRate), length);
        double binHertz = (double)sampleRate / length;
        double harmonic = 0, elsewhere = 0;
        for (int bin = 1; bin < power.Length; bin++)
        {
            double hertz = bin * binHertz;
            double multiple = Math.Max(1, Math.Round(hertz / frequency));
            if (Math.Abs(hertz - multiple * frequency) <= HarmonicHertz)
            {
                harmonic += power[bin];
            }
            else
            {
                elsewhere += power[bin];
            }
        }

        return 10 * Math.Log10(elsewhere / harmonic);
    }
}
