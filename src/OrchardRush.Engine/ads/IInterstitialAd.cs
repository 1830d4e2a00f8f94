namespace OrchardRush.Engine;

/// <summary>A full-screen ad shown between levels.</summary>
public interface IInterstitialAd
{
    /// <summary>Starts loading the ad.</summary>
    void LoadAd(AdRequest request);

    /// <summary>True once the ad has loaded and can be shown.</summary>
    bool IsLoaded();

    /// <summary>Shows the ad over the game.</summary>
    void Show();

    /// <summary>Frees the ad.</summary>
    void Destroy();
}
