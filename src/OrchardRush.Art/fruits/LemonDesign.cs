/*
 * Builds a level lemon outline and tilts it, then paints skin, pores and highlights in that tilted
 * pose. Body returns a path that is already turned, while the details are laid out level and
 * turned by the canvas, so both must use the same Tilt.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A tilted yellow oval with pointed tips.</summary>
internal sealed class LemonDesign : FruitDesign
{
    private const float Tilt = -24f;
    private const int Pores = 28;
    private const float GoldenAngle = 2.39996f;

    protected override SKPath BuildSilhouette() => Body();

    public override void Paint(SKCanvas canvas)
    {
        using var body = Body();
        FruitKit.Skin(canvas, body, Palette.Lemon);
        canvas.Save();
        // Clips before rotating, since the body already carries the tilt and would otherwise be
        // turned twice.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        canvas.RotateDegrees(Tilt);
        for (int i = 1; i <= Pores; i++)
        {
            // The square root spreads the pores evenly over the area: pore 7 of 28 sits at half
            // the radius, the last at the full 0.78 by 0.5 ellipse. The angle is in radians.
            float r = MathF.Sqrt(i / (float)Pores), a = i * GoldenAngle;
            using var pore = Shapes.Circle(0.78f * r * MathF.Cos(a), 0.5f * r * MathF.Sin(a), 0.032f);
            Ink.Fill(canvas, pore, Palette.Lemon.Dark.WithAlpha(55));
        }
        canvas.Restore();
        canvas.Save();
        canvas.RotateDegrees(Tilt);
        FruitKit.Shine(canvas, -0.2f, -0.36f, 0.42f, 0.12f, -4f);
        FruitKit.Sparkle(canvas, 0.36f, -0.36f, 0.06f, 180);
        canvas.Restore();
    }

    private static SKPath Body()
    {
        using var flat = Shapes.Build(b =>
        {
            b.MoveTo(-1.02f, 0f);
            b.CubicTo(-0.88f, -0.1f, -0.72f, -0.64f, 0f, -0.64f);
            b.CubicTo(0.72f, -0.64f, 0.88f, -0.1f, 1.02f, 0f);
            b.CubicTo(0.88f, 0.1f, 0.72f, 0.64f, 0f, 0.64f);
            b.CubicTo(-0.72f, 0.64f, -0.88f, 0.1f, -1.02f, 0f);
            b.Close();
        });
        return Shapes.Transformed(flat, SKMatrix.CreateRotationDegrees(Tilt));
    }
}
