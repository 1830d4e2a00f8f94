/*
 * Paints the skin, scatters seeds over it on a staggered grid, then lays the leafy crown on top.
 * Body and Crown build the paths for both Paint and the silhouette, so the outline always includes
 * the sepals that stick out. The crown comes after the seeds because it has to cover the ones
 * beneath it.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A heart-shaped strawberry pointing down, freckled with seeds, under a spiky green crown.</summary>
internal sealed class StrawberryDesign : FruitDesign
{
    private const float SeedStepX = 0.3f;
    private const float SeedStepY = 0.26f;
    private const float SeedMargin = 0.14f;

    protected override SKPath BuildSilhouette()
    {
        using var body = Body();
        using var crown = Crown();
        return Shapes.Union(body, crown);
    }

    public override void Paint(SKCanvas canvas)
    {
        using var body = Body();
        FruitKit.Skin(canvas, body, Palette.Strawberry);
        int row = 0;
        // Gives five rows, from y -0.34 to 0.70. Odd rows start half a step further right, at
        // -0.75 instead of -0.9, so the seeds interlock.
        for (float y = -0.34f; y < 0.9f; y += SeedStepY, row++)
        {
            for (float x = -0.9f + (row % 2) * SeedStepX / 2f; x < 0.9f; x += SeedStepX)
            {
                if (!Inside(body, x, y))
                    continue;
                using var pit = Shapes.Oval(x, y + 0.025f, 0.05f, 0.065f);
                Ink.Fill(canvas, pit, Palette.Strawberry.Dark.WithAlpha(150));
                using var seed = Shapes.Oval(x, y, 0.038f, 0.058f);
                Ink.Fill(canvas, seed, Palette.Seed);
            }
        }
        FruitKit.Shine(canvas, -0.52f, -0.2f, 0.14f, 0.26f, 30f, 210);
        using var crown = Crown();
        var leaf = Palette.Leaf;
        // Falls slightly below the crown, so the sepals seem to stand off the skin.
        Ink.Soft(canvas, crown, Palette.Strawberry.Outline.WithAlpha(120), 0.05f, 0f, 0.05f);
        Ink.Fill(canvas, crown, Ink.Vertical(-0.95f, -0.4f, leaf.Light, leaf.Mid));
        Ink.Stroke(canvas, crown, leaf.Outline, 0.07f);
    }

    /// <summary>
    /// Tests the centre and four points 0.14 away, so a seed near the edge is dropped whole instead
    /// of being cut by the outline. The margin exceeds the pit's larger radius of 0.065.
    /// </summary>
    private static bool Inside(SKPath body, float x, float y) =>
        body.Contains(x, y) && body.Contains(x - SeedMargin, y) && body.Contains(x + SeedMargin, y)
        && body.Contains(x, y + SeedMargin) && body.Contains(x, y - SeedMargin);

    private static SKPath Body() => Shapes.Build(b =>
    {
        b.MoveTo(0f, -0.62f);
        b.CubicTo(0.36f, -0.76f, 0.96f, -0.74f, 0.96f, -0.24f);
        b.CubicTo(0.96f, 0.24f, 0.42f, 0.82f, 0f, 1.06f);
        b.CubicTo(-0.42f, 0.82f, -0.96f, 0.24f, -0.96f, -0.24f);
        b.CubicTo(-0.96f, -0.74f, -0.36f, -0.76f, 0f, -0.62f);
        b.Close();
    });

    private static SKPath Crown()
    {
        using var star = Shapes.Star(0f, 0f, 0.74f, 0.2f, 6, 0.05f);
        // Flattens first and moves second; the other way round, the shift of -0.64 would shrink to
        // about -0.29. The flattened star reaches at most 0.34 above and below its new centre.
        var squash = SKMatrix.CreateScale(1f, 0.46f).PostConcat(SKMatrix.CreateTranslation(0f, -0.64f));
        using var sepals = Shapes.Transformed(star, squash);
        using var nub = Shapes.Capsule(0.02f, -0.86f, 0.16f, 0.3f);
        return Shapes.Union(sepals, nub);
    }
}
