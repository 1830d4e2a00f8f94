/*
 * Parses short scores in four-beat bars and checks note timing, loudness and the errors for
 * malformed text.
 */
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class ScoreTests
{
    [Fact]
    public void NotesFollowOneAnotherAndRestsLeaveGaps()
    {
        Note[] notes = Score.Parse("C5:1 r:0.5 E5:2.5 | G5:4", beatsPerBar: 4);
        // C5 fills beats 0 to 1 and the rest runs to 1.5, where E5 starts; its 2.5 beats end the
        // bar at 4, where G5 starts.
        Assert.Equal([0.0, 1.5, 4.0], notes.Select(note => note.Beat));
        Assert.Equal([1.0, 2.5, 4.0], notes.Select(note => note.Beats));
        Assert.Equal([72, 76, 79], notes.Select(note => note.Midi));
    }

    [Fact]
    public void OffBeatNotesArePlayedSofter()
    {
        Note[] notes = Score.Parse("C5:0.5 D5:0.5 E5:3", beatsPerBar: 4);
        Assert.True(notes[1].Velocity < notes[0].Velocity);
        // D5 starts at beat 0.5 and is softer; E5 starts at beat 1, on the beat again.
        Assert.Equal(notes[0].Velocity, notes[2].Velocity);
    }

    [Theory]
    // One bar a beat short, one a beat long, and an unfinished last bar.
    [InlineData("C5:3 | C5:4")]
    [InlineData("C5:4 | C5:5")]
    [InlineData("C5:4 | C5:2")]
    public void BarsThatDoNotAddUpAreRejected(string text) => Assert.Throws<FormatException>(() => Score.Parse(text, beatsPerBar: 4));

    [Fact]
    public void TokensWithoutALengthAreRejected() => Assert.Throws<FormatException>(() => Score.Parse("C5 D5:3", beatsPerBar: 4));
}
