/*
 * Checks note names against MIDI numbers, MIDI numbers against frequencies, and the rejection of
 * malformed names.
 */
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

public sealed class PitchTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B3", 59)]
    // A flat below C belongs to the octave below.
    [InlineData("Cb4", 59)]
    [InlineData("G6", 91)]
    public void NamesGiveMidiNumbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    /// <summary>
    /// Twelve semitones double the frequency: 81 is twelve above 69, so 440 becomes 880. Note 60 is
    /// nine below, giving 440 * 2^(-9/12) = 261.63.
    /// </summary>
    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(81, 880.0)]
    [InlineData(60, 261.63)]
    public void MidiNumbersGiveEqualTemperedFrequencies(int midi, double hertz) =>
        Assert.Equal(hertz, Pitch.Frequency(midi), 0.01);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void MalformedNamesAreRejected(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));
}
