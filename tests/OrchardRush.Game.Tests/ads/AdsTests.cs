/*
 * Tests how the game asks for, shows and replaces its ads. Each test drives a GameSession through
 * scenes and levels, then looks at the banners and interstitials that the headless ad network
 * recorded. The game's side is reached through the static AdsScript.advertise, whose ads one test
 * swaps for failing ones.
 */
using OrchardRush.AdPlacement;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class AdsTests
{
    [Fact]
    public void TheBannerIsRequestedOnceAtTheBottomInStandardSize()
    {
        using var session = GameSession.Start().Open(SceneNames.Home).Open(SceneNames.Maps).Open(SceneNames.Home);
        // Home is opened twice, yet there must be one banner, loaded once.
        var banner = Assert.Single(session.Game.Ads.Banners);
        Assert.Equal(("orchard-rush-banner", AdSize.Banner, AdPosition.Bottom, 1), (banner.UnitId, banner.Size, banner.Position, banner.Loads));
    }

    [Fact]
    public void TheMapHidesTheBannerAndAnySceneWithAdsShowsItAgain()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var banner = session.Game.Ads.Banners.Single();
        Assert.True(banner.Visible);
        session.Open(SceneNames.Maps);
        Assert.False(banner.Visible);
        session.OpenLevel(1);
        Assert.True(banner.Visible);
        // One line for Home and one for the level; the map adds none.
        Assert.Equal(2, session.Game.Log.Count(line => line == AdsScript.ShowBannerLog));
    }

    [Fact]
    public void EachSceneWithAdsReplacesTheInterstitial()
    {
        using var session = GameSession.Start().Open(SceneNames.Home).OpenLevel(1);
        session.FinishLevel(0);
        session.Tap(ButtonController.RETRY);
        // Gives the retry time to open the level again, which requests another interstitial.
        session.Game.Run(0.6f);
        var interstitials = session.Game.Ads.Interstitials;
        // Home, the level and the retried level account for the three.
        Assert.Equal(3, interstitials.Count);
        Assert.All(interstitials.SkipLast(1), ad => Assert.True(ad.Destroyed));
        Assert.False(interstitials[^1].Destroyed);
        Assert.All(interstitials, ad => Assert.Equal("orchard-rush-interstitial", ad.UnitId));
    }

    [Fact]
    public void ALevelEndingBeforeTheInterstitialHasLoadedLogsAndGoesStraightToThePanel()
    {
        using var session = GameSession.Start();
        // Must be set before the level opens, because opening it requests the interstitial.
        session.Game.Ads.InterstitialsLoadAtOnce = false;
        session.OpenLevel(1).FinishLevel(1500);
        Assert.Equal(AdsScript.NotReadyLog, session.Game.Log[^1]);
        Assert.Equal(0, session.Game.Ads.Interstitials[^1].Shows);
        Assert.NotNull(session.Game.Find("WinPanel"));
    }

    [Fact]
    public void ALoadedInterstitialIsShownAtTheEndOfALevel()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.FinishLevel(0);
        Assert.Equal(1, session.Game.Ads.Interstitials[^1].Shows);
        Assert.DoesNotContain(AdsScript.NotReadyLog, session.Game.Log);
    }

    [Fact]
    public void AFailingAdNetworkNeverStopsTheGame()
    {
        using var session = GameSession.Start().OpenLevel(1);
        AdsScript.advertise!.bannerView = new Failing();
        // From here the calls on either ad throw, and the three requests below must swallow that.
        AdsScript.advertise.interstitial = new Failing();
        AdsScript.advertise.ShowBanner();
        AdsScript.advertise.HideBanner();
        AdsScript.advertise.RequestInterstitial();
        // The old ad throws when used, even on Destroy, and must still be replaced by a new one.
        Assert.IsType<HeadlessAdNetwork.Interstitial>(AdsScript.advertise.interstitial);
        // The request has just put a working ad in place, so the failing one is set again for the
        // level's end.
        AdsScript.advertise.interstitial = new Failing();
        session.FinishLevel(0);
        Assert.NotNull(session.Game.Find("LosePanel"));
    }

    [Fact]
    public void ASecondLoadAdsStillSetsSixtyFramesASecond()
    {
        using var session = GameSession.Start();
        var kept = LoadAds.load;
        // A rate other than the game's own, so the check below proves that opening Home set it
        // again.
        Time.TargetFrameRate = 30;
        session.Open(SceneNames.Home);
        Assert.Equal(LoadAds.FrameRate, Time.TargetFrameRate);
        Assert.Same(kept, LoadAds.load);
        Assert.Single(session.Game.Runtime.ObjectsNamed("LoadAds"));
    }

    /// <summary>
    /// Stands in for both kinds of ad, and throws from each call, even the IsLoaded query.
    /// </summary>
    private sealed class Failing : IBannerView, IInterstitialAd
    {
        public void LoadAd(AdRequest request) => throw new InvalidOperationException();

        public void Show() => throw new InvalidOperationException();

        public void Hide() => throw new InvalidOperationException();

        public bool IsLoaded() => throw new InvalidOperationException();

        public void Destroy() => throw new InvalidOperationException();
    }
}
