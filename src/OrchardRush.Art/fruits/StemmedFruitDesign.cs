using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>A one-piece fruit with a stem and a leaf on top, whose outline is the three together.</summary>
internal abstract class StemmedFruitDesign : FruitDesign
{
    protected sealed override SKPath BuildSilhouette()
    {
        using var body = Body();
        using var stem = Stem();
        using var leaf = Leaf();
        return FruitKit.StemmedSilhouette(body, stem, leaf);
    }

    /// <summary>The fruit's body, a new path each call.</summary>
    protected abstract SKPath Body();

    /// <summary>The stem's centre line, a new path each call.</summary>
    protected abstract SKPath Stem();

    /// <summary>The leaf, a new path each call.</summary>
    protected abstract SKPath Leaf();
}
