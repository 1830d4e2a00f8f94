namespace OrchardRush.Engine;

/// <summary>A banner ad view.</summary>
public interface IBannerView
{
    /// <summary>Starts loading an ad into the view.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the view.</summary>
    void Show();

    /// <summary>Hides the view.</summary>
    void Hide();
}
