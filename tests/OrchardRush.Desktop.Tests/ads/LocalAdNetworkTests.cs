using System.Numerics;

namespace OrchardRush.Desktop.Tests.Ads;

public class LocalAdNetworkTests
{
    /// <summary>
    /// All three states share one position, so what differs between them is the state of the press.
    /// </summary>
    private static readonly InputState s_press = new(true, true, false, new Vector2(100, 100), false);
    private static readonly InputState s_release = new(false, true, true, new Vector2(100, 100), false);
    private static readonly InputState s_idle = new(false, false, false, new Vector2(100, 100), false);

    // Unpaced, so these tests see the ads themselves; the pacing has tests of its own below.
    private readonly LocalAdNetwork _network = new(() => throw new InvalidOperationException("Nothing is drawn here."),
        new InterstitialPacing(playSecondsBetween: 0f, passOverFirst: false));

    [Fact]
    public void AnInterstitialIsNotReadyUntilItHasLoadedForAMoment()
    {
        // The ad is 0.1 s short of loaded, so Show has no effect; the 0.2 s added below takes it
        // past the mark.
        var ad = LoadedInterstitial(LocalInterstitial.LoadSeconds - 0.1f);
        Assert.False(ad.IsLoaded());
        ad.Show();
        Assert.False(_network.InterstitialShowing);
        _network.Advance(0.2f, 0f);
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void AShownInterstitialTakesTheInputAndAClickClosesIt()
    {
        var ad = LoadedInterstitial(LocalInterstitial.LoadSeconds);
        ad.Show();
        Assert.True(_network.CapturePointer(s_press));
        Assert.True(_network.InterstitialShowing);
        Assert.True(_network.CapturePointer(s_release));
        Assert.False(_network.InterstitialShowing);
        // With the ad closed, the next press belongs to the game again.
        Assert.False(_network.CapturePointer(s_press));
        // A shown ad is used up; another one has to be created and loaded.
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void AReleaseOfAPressMadeBeforeTheAdAppearedDoesNotCloseIt()
    {
        var ad = LoadedInterstitial(LocalInterstitial.LoadSeconds);
        ad.Show();
        // The release is still kept from the game, but without a press taken by the ad it does not
        // close it.
        Assert.True(_network.CapturePointer(s_release));
        Assert.True(_network.InterstitialShowing);
    }

    [Fact]
    public void AShownInterstitialClosesByItselfOrOnTheBackKey()
    {
        var first = LoadedInterstitial(LocalInterstitial.LoadSeconds);
        first.Show();
        // The extra 0.01 s keeps the test clear of rounding at the exact end of the showing time.
        _network.Advance(LocalInterstitial.ShowSeconds + 0.01f, 0f);
        Assert.False(_network.InterstitialShowing);

        var second = LoadedInterstitial(LocalInterstitial.LoadSeconds);
        second.Show();
        Assert.True(_network.CaptureBack());
        Assert.False(_network.InterstitialShowing);
        // With nothing left to close, the back key goes to the game.
        Assert.False(_network.CaptureBack());
    }

    [Fact]
    public void ADestroyedInterstitialNeverShows()
    {
        var ad = LoadedInterstitial(LocalInterstitial.LoadSeconds);
        ad.Destroy();
        ad.Show();
        Assert.False(ad.IsLoaded());
        Assert.False(_network.InterstitialShowing);
        Assert.False(_network.CapturePointer(s_press));
    }

    [Fact]
    public void WithoutAnAdShownTheGameKeepsItsInput()
    {
        // The banner is created but neither loaded nor shown, so it may not take any input.
        _network.CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        Assert.False(_network.CapturePointer(s_press));
        Assert.False(_network.CapturePointer(s_idle));
        Assert.False(_network.CapturePointer(s_release));
        Assert.False(_network.CaptureBack());
    }

    // The host draws again only when the game's picture changed or the ads' look did.
    [Fact]
    public void TheLookChangesWhenABannerOrAnInterstitialComesOrGoesAndStaysChangedUntilDrawn()
    {
        var banner = _network.CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest.Builder().Build());
        _network.NoteDrawn();
        banner.Show();
        // Show before loading has finished puts nothing on screen; the look changes only when the
        // load time has passed.
        Assert.False(_network.LookChanged);
        _network.Advance(LocalBanner.LoadSeconds, 0f);
        Assert.True(_network.LookChanged);
        _network.NoteDrawn();
        Assert.False(_network.LookChanged);
        banner.Hide();
        Assert.True(_network.LookChanged);
        banner.Show();
        // The look is compared with the one last drawn. Hiding and then showing the banner with no
        // drawing between them restores that look, so there is nothing to redraw.
        Assert.False(_network.LookChanged);

        var ad = LoadedInterstitial(LocalInterstitial.LoadSeconds);
        // Loading an interstitial leaves the picture alone; only showing or closing it changes the
        // look.
        Assert.False(_network.LookChanged);
        ad.Show();
        Assert.True(_network.LookChanged);
        _network.NoteDrawn();
        _network.Advance(LocalInterstitial.ShowSeconds + 0.01f, 0f);
        Assert.True(_network.LookChanged);
    }

    [Theory]
    // a 540-pixel column is 1.5 times the 360-unit reference width
    [InlineData(0, 0, 540, 960, 30, 885, 480, 75)]
    // a wide window: the banner stays centred on the design column
    [InlineData(90, 0, 540, 960, 120, 885, 480, 75)]
    [InlineData(0, 0, 1080, 1920, 60, 1770, 960, 150)]
    // a tall window: at the column's bottom, with the world's grass below it
    [InlineData(0, 100, 540, 960, 30, 985, 480, 75)]
    public void TheBannerIsScaledToTheColumnAndSitsAtItsBottom(int columnX, int columnY, int columnWidth, int height,
        float x, float y, float width, float bannerHeight)
    {
        var banner = new LocalBanner(AdSize.Banner, AdPosition.Bottom);
        // For a column 540 wide the scale is 540/360 = 1.5, which makes the 320 by 50 banner 480
        // by 75. It is centred at (540 - 480)/2 = 30 and its top is at 960 - 75 = 885; the
        // column's own x and y are added to these.
        var bounds = banner.Bounds(new Microsoft.Xna.Framework.Rectangle(columnX, columnY, columnWidth, height));
        Assert.Equal(new System.Drawing.RectangleF(x, y, width, bannerHeight), bounds);
    }

    [Theory]
    // play seconds before each level's end, and whether an ad is ready there
    [InlineData(new[] { 200f, 10f }, new[] { false, true })] // the launch's first level never has one, however long
    [InlineData(new[] { 130f, 130f, 130f, 130f }, new[] { false, true, false, true })] // three minutes apart at most
    [InlineData(new[] { 60f, 60f, 61f }, new[] { false, false, true })] // the three minutes count from the launch
    [InlineData(new[] { 90f, 90f, 179f, 1f }, new[] { false, true, false, true })]
    public void AnInterstitialIsReadyAtMostOnceInThreeMinutesOfPlayAndNeverAtTheFirstLevelsEnd(float[] played, bool[] ready)
    {
        // A network of its own, so that the play time and the first-level rule start afresh for
        // each row.
        var network = new LocalAdNetwork(() => throw new InvalidOperationException("Nothing is drawn here."), new InterstitialPacing());
        var seen = new List<bool>();
        foreach (float seconds in played)
        {
            var ad = network.CreateInterstitial("unit");
            ad.LoadAd(new AdRequest.Builder().Build());
            // Play seconds add up over the levels until an ad is shown, then count from zero. In
            // the last row 90 + 90 reaches 180 and gives an ad, the next 179 fall short, and 1
            // more gives another.
            network.Advance(LocalInterstitial.LoadSeconds, seconds);
            bool shown = ad.IsLoaded();
            seen.Add(shown);
            if (shown)
                ad.Show();
            // Lets a shown ad close before the next level and adds no play time.
            network.Advance(LocalInterstitial.ShowSeconds + 0.01f, 0f);
        }
        Assert.Equal(ready, seen);
    }

    /// <summary>
    /// Creates an interstitial and moves the whole network on by the given seconds, so banners load
    /// along with it. It passes no play time, which suffices because the shared network has no
    /// pacing.
    /// </summary>
    private LocalInterstitial LoadedInterstitial(float seconds)
    {
        var ad = (LocalInterstitial)_network.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest.Builder().Build());
        _network.Advance(seconds, 0f);
        return ad;
    }
}
