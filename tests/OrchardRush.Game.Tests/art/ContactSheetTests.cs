/*
 * Writes a contact sheet of the small shared art to a uniquely named temporary PNG, decodes it to
 * check its dimensions, and deletes the file whether or not the checks pass.
 */
using OrchardRush.Art;
using SkiaSharp;

namespace OrchardRush.Game.Tests.Art;

public class ContactSheetTests
{
    [Fact]
    public void ContactSheetIsWrittenAsAPngLargeEnoughForEverySprite()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        string path = Path.Combine(Path.GetTempPath(), $"orchard-rush-sheet-{Guid.NewGuid():N}.png");
        try
        {
            ContactSheet.Write(art, path);
            using var sheet = SKBitmap.Decode(path);
            Assert.NotNull(sheet);
            long spriteArea = art.AllSprites.Sum(s => (long)(s.Value.Rect.Width * s.Value.Rect.Height));
            // The summed area is a lower bound, since sprites laid out without overlap need at
            // least that many pixels.
            Assert.True((long)sheet.Width * sheet.Height > spriteArea);
            Assert.True(sheet.Width >= art.AdInterstitial.Width && sheet.Height >= art.AdInterstitial.Height);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
