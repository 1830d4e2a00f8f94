/*
 * Draws a slider's two parts separately, both centred on the origin, so the caller places the knob
 * along the track.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A slider: a sunken wooden groove and a gold knob that rides along it.</summary>
internal static class SliderPainter
{
    public static void Track(SKCanvas canvas, float width, float height)
    {
        using var groove = Shapes.Capsule(0f, 0f, width * 0.96f, height * 0.6f);
        // The gradient spans the full height but the groove only 0.6 of it, so the extreme colours
        // are not reached.
        Ink.Fill(canvas, groove, Ink.Vertical(-height / 2f, height / 2f, Palette.WoodDark, Palette.Wood));
        Ink.InnerShadow(canvas, groove, new SKColor(0x4A, 0x20, 0x08, 0xA0), 0.02f, 0f, 0.03f);
        Ink.Stroke(canvas, groove, Palette.WoodDark, 0.02f);
    }

    public static void Knob(SKCanvas canvas, float size)
    {
        float r = size * 0.3f;
        using var knob = Shapes.Circle(0f, 0f, r);
        Ink.Soft(canvas, knob, Palette.Shadow, 0.02f, 0f, 0.04f);
        Ink.Fill(canvas, knob, Ink.Vertical(-r, r, Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        Ink.Stroke(canvas, knob, new SKColor(0x96, 0x5C, 0x06), 0.03f);
    }
}
