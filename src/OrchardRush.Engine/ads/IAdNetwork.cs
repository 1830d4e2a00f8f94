namespace OrchardRush.Engine;

/// <summary>The advertising network the game asks for banners and interstitials.</summary>
public interface IAdNetwork
{
    /// <summary>A banner view for an ad unit, of a size, anchored at a position.</summary>
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>An interstitial for an ad unit.</summary>
    IInterstitialAd CreateInterstitial(string unitId);
}
