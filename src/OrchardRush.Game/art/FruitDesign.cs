using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>One fruit kind, drawn in design units (about ±1, y down); the painter fits it to the fruit box.</summary>
internal abstract class FruitDesign
{
    /// <summary>Size against the standard fruit box, so small fruits read small.</summary>
    public virtual float Scale => 1f;

    /// <summary>Every opaque part of the fruit as one shape, for the shadow and the held ring.</summary>
    public abstract SKPath Silhouette();

    public abstract void Paint(SKCanvas canvas);
}
