/*
 * Walks the tokens once with a running beat counted from the start of the tune, which places each
 * note and, against the last bar line, measures each bar. Malformed text throws FormatException.
 */
namespace OrchardRush.Sounds;

/// <summary>Reads a tune written as "E5:1 G5:0.5 r:0.5 | ..." (note or rest r, a colon, its length in beats;
/// bars split by |, each checked to be full).</summary>
internal static class Score
{
    private const string Rest = "r";
    private const char BarLine = '|';
    private const float OnBeatVelocity = 1f;
    private const float OffBeatVelocity = 0.8f;

    public static Note[] Parse(string text, int beatsPerBar)
    {
        string[] tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // One slot per token is the upper bound; rests and bar lines leave spares, trimmed at the
        // end.
        var notes = new Note[tokens.Length];
        int count = 0;
        double beat = 0;
        double barStart = 0;
        foreach (string token in tokens)
        {
            if (token[0] == BarLine)
            {
                CheckBar(beat - barStart, beatsPerBar, count);
                barStart = beat;
                continue;
            }

            string[] parts = token.Split(':');
            if (parts.Length != 2 || !double.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out double beats))
            {
                throw new FormatException($"'{token}' is not written as name:beats.");
            }

            if (parts[0] != Rest)
            {
                // Whole beats are accented: after "E5:1.5", a note at beat 1.5 gets 0.8.
                float velocity = beat % 1 == 0 ? OnBeatVelocity : OffBeatVelocity;
                notes[count++] = new Note(beat, beats, Pitch.Midi(parts[0]), velocity);
            }

            beat += beats;
        }

        // No bar line follows the last bar, so it is checked here; a trailing one would leave an
        // empty bar and throw.
        CheckBar(beat - barStart, beatsPerBar, count);
        Array.Resize(ref notes, count);
        return notes;
    }

    private static void CheckBar(double length, int beatsPerBar, int notesSoFar)
    {
        // The comparison is exact, so lengths must sum without rounding, as halves and quarters
        // do.
        if (length != beatsPerBar)
        {
            throw new FormatException($"A bar near note {notesSoFar} lasts {length} beats, not {beatsPerBar}.");
        }
    }
}
