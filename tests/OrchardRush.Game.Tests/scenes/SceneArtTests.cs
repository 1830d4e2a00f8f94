/*
 * Checks that scene art is shared by resolution and that backdrops are kept by kind and screen
 * size. The tests compare sprites by reference, so an equal sprite built anew would fail them.
 * SceneArt.Current is static, so the test that opens a level at another screen size changes it for
 * the whole process.
 */
using OrchardRush.Art;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

public class SceneArtTests
{
    [Fact]
    public void EveryLaunchSharesTheArtOfItsResolution()
    {
        var first = SceneArt.Current;
        using var session = GameSession.Start().OpenLevel(1);
        Assert.Same(first, SceneArt.Current);
        Assert.Equal(SceneArt.DefaultPixelsPerUnit, first.PixelsPerUnit);
        Assert.Same(first.HudPanel, session.Game.Find("HudCover")!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    // The clock cuts its bar at 100 pixels to the unit; the bar's scale makes up for the texture's own resolution.
    [Theory]
    [InlineData(270, 480, 48f)]
    [InlineData(540, 960, SceneArt.DefaultPixelsPerUnit)]
    public void TheFullTimeBarHasTheSameLengthAtAnyResolution(int width, int height, float pixelsPerUnit)
    {
        try
        {
            using var session = GameSession.Start();
            session.Renderer.ScreenSize = new ScreenSize(width, height);
            session.OpenLevel(1);
            Assert.Equal(pixelsPerUnit, SceneArt.Current.PixelsPerUnit);
            // Fills the clock so the bar is cut at its whole length; the comparison then allows
            // one decimal place of rounding.
            Timer.time = Timer.get!.Maptime;
            Timer.get.timebarprocess(Timer.time);
            var bar = Timer.get.Timebar;
            Assert.Equal(PlayLayout.TimeBarLength, bar.Sprite!.WorldSize.X * bar.Transform.LossyScale.X, 1);
        }
        finally
        {
            // Runs even when an assertion fails, or later tests would start with this row's
            // resolution.
            SceneArt.Use(SceneArt.DefaultPixelsPerUnit);
        }
    }

    [Fact]
    public void ForgettingOtherScreensKeepsOnlyTheBackdropsOfTheScreenAskedFor()
    {
        var kept = new ScreenSize(360, 640);
        var other = new ScreenSize(400, 640);
        var home = SceneArt.Backdrop(BackdropKind.Home, kept);
        var play = SceneArt.Backdrop(BackdropKind.Play, kept);
        var elsewhere = SceneArt.Backdrop(BackdropKind.Home, other);

        SceneArt.ForgetBackdropsExcept(kept);

        Assert.Same(home, SceneArt.Backdrop(BackdropKind.Home, kept));
        Assert.Same(play, SceneArt.Backdrop(BackdropKind.Play, kept));
        // Asking again for the forgotten size builds a new backdrop, so a different reference
        // shows the old one was dropped.
        Assert.NotSame(elsewhere, SceneArt.Backdrop(BackdropKind.Home, other));
    }
}
