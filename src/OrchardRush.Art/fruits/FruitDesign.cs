using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>One fruit kind, drawn in design units (about ±1, y down); the painter fits it to the fruit box.</summary>
internal abstract class FruitDesign
{
    private readonly Lazy<SKPath> _silhouette;

    protected FruitDesign() => _silhouette = new Lazy<SKPath>(BuildSilhouette);

    /// <summary>Size against the standard fruit box, so small fruits read small.</summary>
    public virtual float Scale => 1f;

    /// <summary>Every opaque part of the fruit as one shape, for the shadow and the held ring; built once and shared.</summary>
    public SKPath Silhouette => _silhouette.Value;

    protected abstract SKPath BuildSilhouette();

    public abstract void Paint(SKCanvas canvas);
}
