/*
 * Checks that the regular and bold fonts open as two different TrueType files and that each open
 * starts at the first byte.
 */
using OrchardRush.Art;

namespace OrchardRush.Game.Tests.Art;

public class GameFontsTests
{
    [Fact]
    public void BothWeightsOpenAsDistinctTrueTypeFiles()
    {
        byte[] regular = ReadAll(GameFonts.OpenRegular());
        byte[] bold = ReadAll(GameFonts.OpenBold());
        byte[] trueType = [0x00, 0x01, 0x00, 0x00];
        Assert.Equal(trueType, regular[..4]);
        Assert.Equal(trueType, bold[..4]);
        Assert.NotEqual(regular, bold);
    }

    [Fact]
    public void EachOpenGivesAFreshStreamFromTheStart()
    {
        using var first = GameFonts.OpenBold();
        // Moves the first stream on by one byte, so if both opens returned the same stream, the
        // second would report position 1.
        first.ReadByte();
        using var second = GameFonts.OpenBold();
        Assert.Equal(0, second.Position);
        Assert.Equal(0x00, second.ReadByte());
    }

    private static byte[] ReadAll(Stream stream)
    {
        using (stream)
        using (var copy = new MemoryStream())
        {
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }
}
