/*
 * Draws two cards centred on the origin, with y pointing down. Banner works in pixels throughout,
 * while Interstitial paints its scene, titles and help cards in scenery units and returns to
 * pixels for the corner marks. Both get their fruit, lettering, scenery and help pictures from the
 * other painters and share the tip badge. Each helper that moves the canvas restores it, so the
 * order of calls decides only what covers what.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>The house ad network's cards, in pixel units: a 640 × 100 banner with a tip and a 720 × 1280 interstitial
/// with a how-to-play card. A player already has the game, so the house's space teaches it rather than sells it; each
/// card is labelled a tip.</summary>
internal static class AdPainter
{
    public const int BannerWidth = 640;
    public const int BannerHeight = 100;
    public const int InterstitialWidth = 720;
    public const int InterstitialHeight = 1280;
    /// <summary>
    /// Side of the square in the top right corner that the close cross is centred in; the tip badge
    /// is centred in its mirror image on the left.
    /// </summary>
    public const int CloseArea = 96;

    private static readonly TextStyle s_title = new(new SKColor(0xFF, 0xF4, 0x80), new SKColor(0xFF, 0xB0, 0x20),
        new SKColor(0x6A, 0x24, 0x0C), 0.1f, new SKColor(0x1E, 0x50, 0x10, 0x90), 0.08f);
    private static readonly TextStyle s_tagline = new(SKColors.White, new SKColor(0xFF, 0xF2, 0xD8),
        new SKColor(0x2A, 0x6A, 0x1A), 0.1f, new SKColor(0x1E, 0x50, 0x10, 0x90), 0.08f);

    public static void Banner(SKCanvas canvas)
    {
        float w = BannerWidth / 2f, h = BannerHeight / 2f;
        using var back = Shapes.Rect(new SKRect(-w, -h, w, h));
        Ink.Fill(canvas, back, Ink.Vertical(-h, h, new SKColor(0x8A, 0xD8, 0x56), new SKColor(0x3E, 0x9A, 0x2C)));
        using var stripes = Shapes.Build(b =>
        {
            // Each stripe leans right by the card's height, 100, on its way up. Starting 100 left
            // of the card therefore brings the first stripe's top to the left edge, so no corner
            // stays bare.
            for (float x = -w - h * 2f; x < w + h * 2f; x += 40f)
                b.AddPoly([new(x, h), new(x + 18f, h), new(x + 18f + h * 2f, -h), new(x + h * 2f, -h)], true);
        });
        Ink.Fill(canvas, stripes, SKColors.White.WithAlpha(22));
        float[] xs = [-272f, -232f, -254f];
        // Indexes into FruitPainter.Designs: grape, orange, then apple. The apple comes last and
        // sits lower, between the other two, so it overlaps them in front.
        int[] kinds = [3, 1, 0];
        for (int i = 0; i < kinds.Length; i++)
            Fruit(canvas, xs[i], i == 2 ? 14f : -10f, 80f, kinds[i], i * 12f - 10f);
        Label(canvas, -170f, 0f);

        const float left = -128f, room = BannerWidth / 2f - 14f - left;
        using var tip = Lettering.Path(BannerTip, left, 0f, 30f, true, SKTextAlign.Left);
        // The room is 320 - 14 + 128 = 434 pixels. A tip 500 wide would shrink to 0.868, and a
        // shorter one is never enlarged.
        float scale = MathF.Min(1f, room / tip.Bounds.Width);
        canvas.Save();
        // The pair of translations scales about the text's left edge, so a shrunken tip still
        // starts at x -128.
        canvas.Translate(left, 0f);
        canvas.Scale(scale);
        canvas.Translate(-left, 0f);
        Lettering.Draw(canvas, tip, 30f, s_title);
        canvas.Restore();
    }

    public static void Interstitial(SKCanvas canvas)
    {
        // Pixels per scenery unit, chosen so the scenery's width fills the card. Positions and
        // text sizes up to the Restore are in those units.
        float unit = InterstitialWidth / Scenery.Width;
        canvas.Save();
        canvas.Scale(unit);
        Scenery.Draw(canvas, new SKSize(Scenery.Width, Scenery.Height), lively: true);
        using var glow = Shapes.Oval(0f, -2.9f, 3.2f, 1.6f);
        Ink.Fill(canvas, glow, Ink.Radial(0f, -2.9f, 3.2f, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)]));
        Lettering.Draw(canvas, "How to Play", 0f, -3.95f, 0.6f, s_title);
        Lettering.Draw(canvas, "A tip from Orchard Rush", 0f, -3.3f, 0.3f, s_tagline);
        Card(canvas, -1.55f, 2, "6 or 7 linked: a fruit that clears a line");
        Card(canvas, 1.85f, 3, "8: row and column. 9 or more: the rainbow star");
        canvas.Restore();
        // Drawn after the Restore because its sizes are pixels. The centre works out at (312,
        // -592), and the badge mirrors it at (-312, -592).
        Close(canvas, InterstitialWidth / 2f - CloseArea / 2f, -InterstitialHeight / 2f + CloseArea / 2f);
        Label(canvas, -InterstitialWidth / 2f + CloseArea / 2f, -InterstitialHeight / 2f + CloseArea / 2f);
    }

    /// <summary>The banner's tip.</summary>
    public const string BannerTip = "Two fruits cost points: link 3 or more!";

    // A how-to-play picture on a cream card, its line under it.
    private static void Card(SKCanvas canvas, float cy, int page, string line)
    {
        // The card's middle lies 0.2 below cy and the picture's 0.15 above it, which frees the
        // space at the bottom for the line at cy + 1.3.
        using var card = Shapes.RoundRect(0f, cy + 0.2f, HelpPainter.Width + 0.4f, HelpPainter.Height + 0.9f, 0.3f);
        Ink.Soft(canvas, card, Palette.Shadow, 0.05f, 0f, 0.06f);
        Ink.Fill(canvas, card, Ink.Vertical(cy - 1.5f, cy + 1.9f, Palette.Cream, Palette.CreamDeep));
        Ink.Stroke(canvas, card, Palette.WoodDark, 0.03f);
        canvas.Save();
        canvas.Translate(0f, cy - 0.15f);
        HelpPainter.Page(canvas, page);
        canvas.Restore();
        Lettering.Draw(canvas, line, 0f, cy + 1.3f, 0.24f, TextStyle.Plain(new SKColor(0x6B, 0x32, 0x10)), SKTextAlign.Center,
            HelpPainter.Width);
    }

    // Says plainly what this is, across from the close cross: a tip, not an advertisement.
    private static void Label(SKCanvas canvas, float cx, float cy)
    {
        using var badge = Shapes.RoundRect(cx, cy, 64f, 40f, 10f);
        Ink.Soft(canvas, badge, SKColors.Black.WithAlpha(90), 4f, 0f, 3f);
        Ink.Fill(canvas, badge, new SKColor(0xFF, 0xD2, 0x3C));
        Ink.Stroke(canvas, badge, new SKColor(0x6A, 0x40, 0x06), 3f);
        Lettering.Draw(canvas, "Tip", cx, cy, 24f, TextStyle.Plain(new SKColor(0x4A, 0x2A, 0x04)));
    }

    private static void Fruit(SKCanvas canvas, float x, float y, float pixels, int kind, float degrees)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        // Size is the whole fruit box, margin included, so 80 pixels gives a factor of about 129
        // and a fruit of scale 1 is only some 65 pixels across. Scaling and turning follow the
        // move, so the fruit turns about its own centre.
        canvas.Scale(pixels / FruitPainter.Size);
        FruitPainter.Normal(canvas, FruitPainter.Designs[kind]);
        canvas.Restore();
    }

    private static void Close(SKCanvas canvas, float cx, float cy)
    {
        using var disc = Shapes.Circle(cx, cy, 30f);
        Ink.Soft(canvas, disc, SKColors.Black.WithAlpha(90), 4f, 0f, 3f);
        Ink.Fill(canvas, disc, new SKColor(0x30, 0x24, 0x20, 0xC8));
        Ink.Stroke(canvas, disc, SKColors.White, 4f);
        // Two separate strokes in one path; the second MoveTo lifts the pen so the arms are not
        // joined at their ends.
        using var cross = Shapes.Build(b =>
        {
            b.MoveTo(cx - 11f, cy - 11f);
            b.LineTo(cx + 11f, cy + 11f);
            b.MoveTo(cx + 11f, cy - 11f);
            b.LineTo(cx - 11f, cy + 11f);
        });
        Ink.Stroke(canvas, cross, SKColors.White, 6f);
    }
}
