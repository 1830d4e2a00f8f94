namespace OrchardRush.Engine;

/// <summary>An advertising network that shows nothing and records what was asked of it.</summary>
public sealed class HeadlessAdNetwork : IAdNetwork
{
    /// <summary>Whether interstitials finish loading the moment they are asked to load.</summary>
    public bool InterstitialsLoadAtOnce { get; set; } = true;

    /// <summary>Every banner created.</summary>
    public List<Banner> Banners { get; } = new();

    /// <summary>Every interstitial created.</summary>
    public List<Interstitial> Interstitials { get; } = new();

    /// <inheritdoc/>
    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new Banner(unitId, size, position);
        Banners.Add(banner);
        return banner;
    }

    /// <inheritdoc/>
    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var interstitial = new Interstitial(unitId, this);
        Interstitials.Add(interstitial);
        return interstitial;
    }

    /// <summary>A recorded banner.</summary>
    public sealed class Banner(string unitId, AdSize size, AdPosition position) : IBannerView
    {
        /// <summary>The ad unit.</summary>
        public string UnitId { get; } = unitId;

        /// <summary>The banner size.</summary>
        public AdSize Size { get; } = size;

        /// <summary>Where it is anchored.</summary>
        public AdPosition Position { get; } = position;

        /// <summary>How many loads were asked.</summary>
        public int Loads { get; private set; }

        /// <summary>Whether the banner is shown.</summary>
        public bool Visible { get; private set; }

        /// <inheritdoc/>
        public void LoadAd(AdRequest request) => Loads++;

        /// <inheritdoc/>
        public void Show() => Visible = true;

        /// <inheritdoc/>
        public void Hide() => Visible = false;
    }

    /// <summary>A recorded interstitial.</summary>
    public sealed class Interstitial(string unitId, HeadlessAdNetwork network) : IInterstitialAd
    {
        private bool _loaded;

        /// <summary>The ad unit.</summary>
        public string UnitId { get; } = unitId;

        /// <summary>How many times it was shown.</summary>
        public int Shows { get; private set; }

        /// <summary>Whether it was destroyed.</summary>
        public bool Destroyed { get; private set; }

        /// <inheritdoc/>
        public void LoadAd(AdRequest request) => _loaded = network.InterstitialsLoadAtOnce;

        /// <inheritdoc/>
        public bool IsLoaded() => _loaded && !Destroyed;

        /// <inheritdoc/>
        public void Show() => Shows++;

        /// <inheritdoc/>
        public void Destroy() => Destroyed = true;
    }
}
