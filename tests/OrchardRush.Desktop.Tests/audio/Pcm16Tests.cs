/*
 * Checks how one float sample becomes two bytes. Full scale maps to 32767 on both sides, so -1
 * gives -32767, and 0.5 × 32767 = 16383.5 must come out as 16384.
 */
namespace OrchardRush.Desktop.Tests.Audio;

public class Pcm16Tests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    // beyond full scale clips instead of wrapping round
    [InlineData(1.7f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void SamplesBecomeLittleEndianSixteenBitValues(float sample, short expected)
    {
        var bytes = new byte[2];
        Pcm16.Write([sample], bytes);
        Assert.Equal(expected, BitConverter.ToInt16(bytes));
    }
}
