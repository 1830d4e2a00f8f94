/*
 * Checks that the nine fruit kinds can be told apart without colour and that the held look stands
 * out from the normal one. Sprites are flattened row by row into a mask of pixels at least half
 * opaque or an array of grey levels, so one index means the same pixel position in both arrays
 * being compared. That holds only while the sprites have equal dimensions.
 */
namespace OrchardRush.Game.Tests.Art;

public class FruitArtTests
{
    private const int Kinds = 9;

    public static TheoryData<float> Resolutions => [PaintedArt.Small, PaintedArt.Large];

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void FruitKindsDifferPairwiseInSilhouette(float ppu)
    {
        var masks = PaintedArt.At(ppu).Fruit.Select(f => Mask(new SpritePixels(f))).ToArray();
        // If two masks together cover 100 pixels, they must disagree on at least 20 of them.
        var alike = Pairs().Where(p => Difference(masks[p.A], masks[p.B]) < 0.2f).Select(p => $"{p.A}~{p.B}");
        Assert.Empty(alike);
    }

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void FruitKindsDifferPairwiseInGreyscale(float ppu)
    {
        var greys = PaintedArt.At(ppu).Fruit.Select(f => Grey(new SpritePixels(f))).ToArray();
        var alike = Pairs().Where(p => MeanAbsoluteDifference(greys[p.A], greys[p.B]) < 0.06f).Select(p => $"{p.A}~{p.B}");
        Assert.Empty(alike);
    }

    [Fact]
    public void HeldFruitIsBrighterThanItsNormalLookAndCoversIt()
    {
        var art = PaintedArt.At(PaintedArt.Small);
        for (int kind = 0; kind < Kinds; kind++)
        {
            var normal = new SpritePixels(art.Fruit[kind]);
            var held = new SpritePixels(art.FruitHeld[kind]);
            var normalMask = Mask(normal);
            var heldMask = Mask(held);
            // Both averages run over the normal look's mask, so the extra pixels of the larger
            // held look cannot sway the result.
            Assert.True(Grey(held).Where((_, i) => normalMask[i]).Average() > Grey(normal).Where((_, i) => normalMask[i]).Average(), $"kind {kind}");
            Assert.True(heldMask.Count(m => m) > normalMask.Count(m => m), $"kind {kind}");
        }
    }

    /// <summary>
    /// Starting b at a + 1 leaves out self-pairs and mirrored pairs: nine kinds give 9 × 8 / 2 = 36
    /// pairs.
    /// </summary>
    private static IEnumerable<(int A, int B)> Pairs() =>
        Enumerable.Range(0, Kinds).SelectMany(a => Enumerable.Range(a + 1, Kinds - a - 1).Select(b => (a, b)));

    private static bool[] Mask(SpritePixels p) => Pixels(p).Select(xy => p.Alpha(xy.X, xy.Y) >= 128).ToArray();

    private static float[] Grey(SpritePixels p) => Pixels(p).Select(xy => p.Luminance(xy.X, xy.Y)).ToArray();

    private static IEnumerable<(int X, int Y)> Pixels(SpritePixels p) =>
        Enumerable.Range(0, p.Height).SelectMany(y => Enumerable.Range(0, p.Width).Select(x => (x, y)));

    /// <summary>Pixels covered by one mask but not the other, against those covered by either.</summary>
    private static float Difference(bool[] a, bool[] b) =>
        a.Zip(b).Count(p => p.First != p.Second) / (float)a.Zip(b).Count(p => p.First || p.Second);

    private static float MeanAbsoluteDifference(float[] a, float[] b) => a.Zip(b).Average(p => MathF.Abs(p.First - p.Second));
}
