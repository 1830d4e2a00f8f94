namespace OrchardRush.AdPlacement;

/// <summary>Owns the banner and the interstitial; every failure of the network is swallowed here.</summary>
public sealed class AdsScript : Behaviour
{
    public const string ShowBannerLog = "Show banner";
    public const string NotReadyLog = "Interstitial is not ready yet.";

    public static AdsScript? advertise;

    public IBannerView? bannerView;
    public IInterstitialAd? interstitial;
    public string ANDROID_BANNER = "";
    public string ANDROID_INTERSTITIAL = "";
    public string IOS_BANNER = "";
    public string IOS_INTERSTITIAL = "";

    static AdsScript() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => advertise = null;

    public override void Awake() => SingleInstance.Claim(ref advertise, this);

    public override void Start()
    {
        if (advertise == this)
            RequestBanner();
    }

    public void RequestBanner() => Guarded(() =>
    {
        bannerView = Advertising.Network.CreateBanner(ANDROID_BANNER, AdSize.Banner, AdPosition.Bottom);
        bannerView.LoadAd(new AdRequest.Builder().Build());
    });

    public void RequestInterstitial()
    {
        // An old ad that fails to go away must not keep the new one from loading.
        Guarded(() => interstitial?.Destroy());
        Guarded(() =>
        {
            interstitial = Advertising.Network.CreateInterstitial(ANDROID_INTERSTITIAL);
            interstitial.LoadAd(new AdRequest.Builder().Build());
        });
    }

    public void ShowBanner()
    {
        AppServices.Log(ShowBannerLog);
        Guarded(() => bannerView?.Show());
    }

    public void ShowInterstitial() => Guarded(() =>
    {
        if (interstitial != null && interstitial.IsLoaded())
            interstitial.Show();
        else
            AppServices.Log(NotReadyLog);
    });

    public void HideBanner() => Guarded(() => bannerView?.Hide());

    // An ad network failing must never stop the game, so nothing it throws gets past this class.
    private static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception)
        {
        }
    }
}
