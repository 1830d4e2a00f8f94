using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class ChordTests
{
    [Theory]
    // C major from G3 up is voiced G3 C4 E4: the tones stay within an octave of the lowest allowed.
    [InlineData("C", 55, new[] { 60, 64, 55 })]
    [InlineData("Am", 55, new[] { 57, 60, 64 })]
    [InlineData("F#m", 60, new[] { 66, 69, 61 })]
    public void TonesSitJustAboveTheLowestNote(string symbol, int lowest, int[] tones) =>
        Assert.Equal(tones, Chord.Parse(symbol).TonesAbove(lowest));

    [Fact]
    public void TheFifthSitsAboveTheRoot()
    {
        Chord g = Chord.Parse("G");
        int root = g.RootAbove(40);
        Assert.Equal(43, root);
        Assert.Equal(50, g.FifthAbove(root));
    }

    [Theory]
    [InlineData("Cmaj7")]
    [InlineData("X")]
    public void OtherChordsAreRejected(string symbol) => Assert.Throws<FormatException>(() => Chord.Parse(symbol));
}
