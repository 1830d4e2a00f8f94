using OrchardRush.Engine;
using RectangleF = System.Drawing.RectangleF;

namespace OrchardRush.Desktop;

/// <summary>An ad network of our own, drawn by the host over the game: banners at the edge of the design column and
/// interstitials fitted whole into the window over all of it, which take the game's input while shown and are paced by play time.</summary>
internal sealed class LocalAdNetwork(Func<AdTextures> textures, InterstitialPacing pacing) : IAdNetwork, IScreenOverlay, IInputCapture
{
    private static readonly EngineColor s_backdrop = new(0f, 0f, 0f, 0.8f);

    private readonly Lazy<AdTextures> _textures = new(textures);
    private readonly List<LocalBanner> _banners = new();
    private readonly List<LocalInterstitial> _interstitials = new();
    private readonly List<bool> _drawnBanners = new();
    private bool _drawnInterstitial;
    private Rectangle _column;
    private bool _bannerPressed;

    /// <summary>True while an interstitial covers the game.</summary>
    public bool InterstitialShowing => ShownInterstitial() != null;

    /// <summary>True when the ads would draw differently from their last drawing: a banner shown, hidden or loaded since,
    /// an interstitial opened or closed.</summary>
    public bool LookChanged
    {
        get
        {
            if (InterstitialShowing != _drawnInterstitial || _drawnBanners.Count != _banners.Count)
                return true;
            for (int i = 0; i < _banners.Count; i++)
                if (_banners[i].Visible != _drawnBanners[i])
                    return true;
            return false;
        }
    }

    /// <inheritdoc/>
    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new LocalBanner(size, position);
        _banners.Add(banner);
        return banner;
    }

    /// <inheritdoc/>
    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var interstitial = new LocalInterstitial(pacing);
        _interstitials.Add(interstitial);
        return interstitial;
    }

    /// <summary>Moves loading and showing on by real seconds, and the pacing by the game seconds played meanwhile.</summary>
    public void Advance(float seconds, float playSeconds)
    {
        pacing.Play(playSeconds);
        _interstitials.RemoveAll(static ad => ad.Destroyed);
        foreach (var banner in _banners)
            banner.Advance(seconds);
        foreach (var interstitial in _interstitials)
            interstitial.Advance(seconds);
    }

    /// <inheritdoc/>
    public void Draw(ScreenCanvas canvas)
    {
        _column = canvas.Column;
        NoteDrawn();
        foreach (var banner in _banners)
            if (banner.Visible)
                canvas.DrawTexture(_textures.Value.Banner, banner.Bounds(_column), EngineColor.White);
        if (!_drawnInterstitial)
            return;
        var window = canvas.Layout.Window;
        canvas.Fill(new RectangleF(0, 0, window.Width, window.Height), s_backdrop);
        canvas.DrawTexture(_textures.Value.Interstitial, Fit(_textures.Value.Interstitial, window), EngineColor.White);
    }

    /// <summary>Takes the ads as they are now for the ones drawn, which <see cref="LookChanged"/> compares with.</summary>
    public void NoteDrawn()
    {
        _drawnBanners.Clear();
        foreach (var banner in _banners)
            _drawnBanners.Add(banner.Visible);
        _drawnInterstitial = InterstitialShowing;
    }

    /// <inheritdoc/>
    public bool CapturePointer(InputState pointer)
    {
        if (ShownInterstitial() is { } shown)
        {
            shown.TakePointer(pointer);
            return true;
        }
        // A press that lands on a banner belongs to it until the release, as a phone's ad view would take it.
        if (pointer.PointerDown)
            _bannerPressed = _banners.Exists(banner => banner.Visible && banner.Bounds(_column)
                .Contains(pointer.PointerPosition.X, pointer.PointerPosition.Y));
        bool captured = _bannerPressed;
        if (pointer.PointerUp)
            _bannerPressed = false;
        return captured;
    }

    /// <inheritdoc/>
    public bool CaptureBack()
    {
        if (ShownInterstitial() is not { } shown)
            return false;
        shown.Close();
        return true;
    }

    private LocalInterstitial? ShownInterstitial() => _interstitials.Find(static ad => ad.Showing);

    private static RectangleF Fit(EngineTexture texture, Rectangle column)
    {
        float scale = Math.Min((float)column.Width / texture.Width, (float)column.Height / texture.Height);
        float width = texture.Width * scale, height = texture.Height * scale;
        return new RectangleF(column.X + (column.Width - width) / 2f, column.Y + (column.Height - height) / 2f, width, height);
    }
}
