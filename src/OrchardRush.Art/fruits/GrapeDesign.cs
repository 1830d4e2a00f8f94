/*
 * Builds the bunch from six equal circles, with the stem and leaf painted first so the grapes
 * overlap them. The silhouette unites the same circles, stem shape and leaf, so a grape moved in
 * the table moves in both.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A bunch of purple grapes hanging in a triangle, with a stem and a vine leaf.</summary>
internal sealed class GrapeDesign : FruitDesign
{
    private const float Radius = 0.33f;

    /// <summary>
    /// Also the paint order: top row first, so lower grapes cover the edges of those above.
    /// Neighbours in a row are about 0.6 apart, less than two radii, so no gap shows.
    /// </summary>
    private static readonly SKPoint[] s_grapes =
    [
        new(-0.6f, -0.36f), new(0f, -0.42f), new(0.6f, -0.36f),
        new(-0.3f, 0.12f), new(0.3f, 0.12f),
        new(0f, 0.6f),
    ];

    protected override SKPath BuildSilhouette()
    {
        var parts = s_grapes.Select(g => Shapes.Circle(g.X, g.Y, Radius)).ToList();
        using var stem = Stem();
        parts.Add(FruitKit.StemShape(stem));
        parts.Add(Leaf());
        var union = Shapes.Union([.. parts]);
        // The union is a path of its own, so the parts can go once it is built.
        parts.ForEach(p => p.Dispose());
        return union;
    }

    public override void Paint(SKCanvas canvas)
    {
        using var stem = Stem();
        FruitKit.Stem(canvas, stem);
        using var leaf = Leaf();
        FruitKit.Leaf(canvas, leaf, -0.06f, -0.74f, -0.74f, -0.92f);
        foreach (var g in s_grapes)
        {
            using var grape = Shapes.Circle(g.X, g.Y, Radius);
            FruitKit.Skin(canvas, grape, Palette.Grape);
            FruitKit.Shine(canvas, g.X - 0.12f, g.Y - 0.12f, 0.07f, 0.11f, 35f, 220);
        }
    }

    private static SKPath Stem() => FruitKit.StemPath(0f, -0.62f, 0.02f, -0.86f, 0.16f, -1.02f);

    private static SKPath Leaf() => FruitKit.LeafPath(-0.06f, -0.74f, -0.74f, -0.92f, 0.22f);
}
