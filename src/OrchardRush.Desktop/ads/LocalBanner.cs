using OrchardRush.Engine;
using RectangleF = System.Drawing.RectangleF;

namespace OrchardRush.Desktop;

/// <summary>A banner of its size in density-independent pixels, scaled as on a phone 360 of them wide, shown once it
/// has loaded and while the game wants it.</summary>
internal sealed class LocalBanner(AdSize size, AdPosition position) : IBannerView
{
    public const float ReferenceColumnWidth = 360f;
    public const float LoadSeconds = 0.5f;

    private float _loadLeft = -1f;
    private bool _loaded;
    private bool _shown;

    public bool Visible => _loaded && _shown;

    /// <inheritdoc/>
    public void LoadAd(AdRequest request)
    {
        if (!_loaded)
            _loadLeft = LoadSeconds;
    }

    /// <inheritdoc/>
    public void Show() => _shown = true;

    /// <inheritdoc/>
    public void Hide() => _shown = false;

    public void Advance(float seconds)
    {
        if (_loadLeft < 0f)
            return;
        _loadLeft -= seconds;
        if (_loadLeft <= 0f)
        {
            _loaded = true;
            _loadLeft = -1f;
        }
    }

    /// <summary>Where the banner sits, in window pixels, at the top or bottom edge of a design column.</summary>
    public RectangleF Bounds(Rectangle column)
    {
        float scale = column.Width / ReferenceColumnWidth;
        float width = size.Width * scale, height = size.Height * scale;
        float x = column.X + (column.Width - width) / 2f;
        return new RectangleF(x, position == AdPosition.Top ? column.Y : column.Bottom - height, width, height);
    }
}
