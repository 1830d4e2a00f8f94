namespace OrchardRush.AdPlacement;

/// <summary>Put in a scene to get a fresh interstitial and the banner when it starts.</summary>
public sealed class Ads : Behaviour
{
    public override void Start()
    {
        AdsScript.advertise?.RequestInterstitial();
        AdsScript.advertise?.ShowBanner();
    }
}
