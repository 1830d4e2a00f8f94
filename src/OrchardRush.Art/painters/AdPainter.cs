using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>House ads for the game, in pixel units: a 640 × 100 banner and a 720 × 1280 interstitial.</summary>
internal static class AdPainter
{
    public const int BannerWidth = 640;
    public const int BannerHeight = 100;
    public const int InterstitialWidth = 720;
    public const int InterstitialHeight = 1280;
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
            for (float x = -w - h * 2f; x < w + h * 2f; x += 40f)
                b.AddPoly([new(x, h), new(x + 18f, h), new(x + 18f + h * 2f, -h), new(x + h * 2f, -h)], true);
        });
        Ink.Fill(canvas, stripes, SKColors.White.WithAlpha(22));
        float[] xs = [-272f, -232f, -254f];
        int[] kinds = [3, 1, 0];
        for (int i = 0; i < kinds.Length; i++)
            Fruit(canvas, xs[i], i == 2 ? 14f : -10f, 80f, kinds[i], i * 12f - 10f);

        const float left = -215f, room = BannerWidth / 2f - 14f - left;
        using var title = Lettering.Path("Orchard Rush", left, -2f, 40f, true, SKTextAlign.Left);
        float titleWidth = title.Bounds.Width;
        using var tagline = Lettering.Path("\u2014 link the fruit!", 0f, 0f, 27f, true, SKTextAlign.Left);
        float total = titleWidth + 14f + tagline.Bounds.Width;
        float scale = MathF.Min(1f, room / total);
        canvas.Save();
        canvas.Translate(left, 0f);
        canvas.Scale(scale);
        canvas.Translate(-left, 0f);
        Lettering.Draw(canvas, title, 40f, s_title);
        canvas.Translate(left + titleWidth + 14f, 2f);
        Lettering.Draw(canvas, tagline, 27f, s_tagline);
        canvas.Restore();
    }

    public static void Interstitial(SKCanvas canvas)
    {
        float unit = InterstitialWidth / Scenery.Width;
        canvas.Save();
        canvas.Scale(unit);
        Scenery.Draw(canvas, new SKSize(Scenery.Width, Scenery.Height), lively: true);
        using var glow = Shapes.Oval(0f, -2.9f, 3.2f, 1.6f);
        Ink.Fill(canvas, glow, Ink.Radial(0f, -2.9f, 3.2f, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)]));
        Logo.Draw(canvas, 0f, -3.0f, 4.8f);
        Lettering.Draw(canvas, "Link the fruit!", 0f, -1.25f, 0.42f, s_tagline);
        Chain(canvas);
        canvas.Save();
        canvas.Translate(0f, 3.0f);
        canvas.Scale(1.2f);
        ButtonPainter.Pill(canvas, 2.6f, 1.05f, ButtonColors.Green, "Play now", ButtonPose.Normal);
        canvas.Restore();
        canvas.Restore();
        Close(canvas, InterstitialWidth / 2f - CloseArea / 2f, -InterstitialHeight / 2f + CloseArea / 2f);
        Label(canvas, -InterstitialWidth / 2f + CloseArea / 2f, -InterstitialHeight / 2f + CloseArea / 2f);
    }

    // Says plainly that this is an ad, across from the close cross.
    private static void Label(SKCanvas canvas, float cx, float cy)
    {
        using var badge = Shapes.RoundRect(cx, cy, 64f, 40f, 10f);
        Ink.Soft(canvas, badge, SKColors.Black.WithAlpha(90), 4f, 0f, 3f);
        Ink.Fill(canvas, badge, new SKColor(0xFF, 0xD2, 0x3C));
        Ink.Stroke(canvas, badge, new SKColor(0x6A, 0x40, 0x06), 3f);
        Lettering.Draw(canvas, "Ad", cx, cy, 26f, TextStyle.Plain(new SKColor(0x4A, 0x2A, 0x04)));
    }

    private static void Chain(SKCanvas canvas)
    {
        SKPoint[] stops = [new(-1.7f, 0.2f), new(-0.85f, 0.9f), new(0f, 0.2f), new(0.85f, 0.9f), new(1.7f, 0.2f)];
        const float scale = 1.45f;
        for (int i = 0; i + 1 < stops.Length; i++)
        {
            var a = stops[i];
            var b = stops[i + 1];
            float dx = b.X - a.X, dy = b.Y - a.Y;
            canvas.Save();
            canvas.Translate((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);
            canvas.RotateRadians(MathF.Atan2(dy, dx));
            canvas.Scale(MathF.Sqrt(dx * dx + dy * dy) / BoardPainter.LinkLength, scale);
            BoardPainter.Link(canvas);
            canvas.Restore();
        }
        foreach (var p in stops)
        {
            canvas.Save();
            canvas.Translate(p.X, p.Y);
            canvas.Scale(scale);
            FruitPainter.Normal(canvas, FruitPainter.Designs[5]);
            FruitPainter.Held(canvas, FruitPainter.Designs[5]);
            canvas.Restore();
        }
    }

    private static void Fruit(SKCanvas canvas, float x, float y, float pixels, int kind, float degrees)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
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
