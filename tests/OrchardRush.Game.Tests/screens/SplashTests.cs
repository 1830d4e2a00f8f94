/*
 * Drives a running game by seconds (Run) or by single frames (Frames) and checks how the splash
 * scene and the Fading overlay change over time. GameSession.Start leaves the splash active; the
 * tests look up the overlay by loadingwait.FadeObject and read its fadeDir and alpha. A wait or an
 * input turns the overlay toward opaque, the splash gives way once that fade has lasted fadeSpeed
 * seconds, and a scene load turns the overlay toward clear again. Time bounds allow a few frames
 * of slack, because a change is seen after a whole frame.
 */
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class SplashTests
{
    private const float Frame = FixedClock.SixtiethOfASecond;

    [Fact]
    public void TheSplashWaitsThenFadesAndOpensTheHomeScene()
    {
        using var session = GameSession.Start();
        var fading = session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!;
        double started = Time.Now;
        // Stops one frame short of the wait, so the overlay must still be clearing; the two frames
        // that follow carry the clock across the limit.
        session.Game.Run(loadingwait.SplashTime - Frame);
        Assert.Equal(Fading.TowardClear, fading.fadeDir);
        session.Frames(2);
        Assert.Equal(Fading.TowardOpaque, fading.fadeDir);
        double fadeBegan = Time.Now;

        while (session.Game.ActiveScene == SceneNames.Splash)
            session.Frames(1);
        double shown = Time.Now - started;
        // The upper bound has one frame more than the next check, since the start of the fade is
        // itself seen up to a frame late.
        Assert.InRange(shown, loadingwait.SplashTime + fading.fadeSpeed, loadingwait.SplashTime + fading.fadeSpeed + 3 * Frame);
        Assert.InRange(Time.Now - fadeBegan, fading.fadeSpeed, fading.fadeSpeed + 2 * Frame);
    }

    [Fact]
    public void TheSplashFadeIsOpaqueWhenTheHomeSceneOpens()
    {
        using var session = GameSession.Start();
        var fading = session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!;
        float alpha = 0f;
        while (session.Game.ActiveScene == SceneNames.Splash)
        {
            // Read before the frame is stepped, so the value left after the loop belongs to the
            // last frame in which the splash was active.
            alpha = fading.alpha;
            session.Frames(1);
        }
        Assert.Equal(1f, alpha, 2);
    }

    [Fact]
    public void ANewOverlayStartsOpaqueAndClearsToZeroAndStaysThere()
    {
        using var session = GameSession.Start();
        var fading = session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!;
        // Start has already run one frame, so alpha has dropped from 1 by one frame's share of
        // fadeSpeed.
        Assert.Equal(1f - fading.fadeSpeed * Frame, fading.alpha, 5);
        Assert.Equal(-1000, fading.drawDept);
        session.Game.Run(3f);
        // Exact equality holds because alpha stops at zero; without that limit three seconds of
        // fading would carry it below.
        Assert.Equal(0f, fading.alpha);
        Assert.Equal(1, session.Renderer.LastGuiCount);
    }

    [Fact]
    public void AnOpaqueOverlayFadingTowardOpaqueStaysOpaque()
    {
        using var session = GameSession.Start();
        var fading = session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!;
        fading.alpha = 1f;
        Assert.Equal(fading.fadeSpeed, fading.BeginFade(Fading.TowardOpaque));
        session.Frames(30);
        Assert.Equal(1f, fading.alpha);
    }

    [Fact]
    public void ASceneLoadTurnsTheFadeTowardClear()
    {
        using var session = GameSession.Start();
        var fading = session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!;
        // Turned toward opaque first, so the final direction can come from nothing but the scene
        // load.
        fading.BeginFade(Fading.TowardOpaque);
        // Keeps this overlay alive through the load; the same component is inspected afterwards.
        Scenes.KeepAcrossScenes(fading.SceneObject);
        session.Open(SceneNames.Home);
        Assert.Equal(Fading.TowardClear, fading.fadeDir);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("key")]
    public void AClickOrAKeyOnTheSplashStartsItsFadeAtOnce(string input)
    {
        using var session = GameSession.Start();
        var fading = session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!;
        session.Game.Run(1f);
        if (input == "click")
        {
            session.Game.PointerDown(Vector2.Zero);
            session.Game.PointerUp(Vector2.Zero);
        }
        else
        {
            session.Game.PressKey(Key.Space);
        }
        // Input is queued between frames, so one frame must run before the overlay can react to
        // it.
        session.Frames(1);
        Assert.Equal(Fading.TowardOpaque, fading.fadeDir);
        double fadeBegan = Time.Now;
        while (session.Game.ActiveScene == SceneNames.Splash)
            session.Frames(1);
        Assert.InRange(Time.Now - fadeBegan, fading.fadeSpeed, fading.fadeSpeed + 2 * Frame);
    }

    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Maps)]
    [InlineData(SceneNames.Play)]
    public void HomeMapAndPlayFadeInFromTheOverlay(string scene)
    {
        using var session = GameSession.Start();
        // The play scene is reached through a level, so it goes through OpenLevel and not Open.
        if (scene == SceneNames.Play)
            session.OpenLevel(1);
        else
            session.Open(scene);
        var fading = session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!;
        Assert.True(fading.alpha > 0.9f);
        Assert.Equal(Fading.TowardClear, fading.fadeDir);
        session.Game.Run(0.5f);
        Assert.Equal(0f, fading.alpha);
    }

    // The overlay is only drawn: the scene under it takes a press in the very frame it opens.
    [Fact]
    public void AFadingInSceneTakesPressesFromItsFirstFrame()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        // The button's position is taken before the reload, so the press can be made before the
        // reopened scene has run a frame.
        var play = session.WorldOf(ButtonController.PLAY);
        session.Game.LoadScene(SceneNames.Home);
        session.Game.PointerDown(play);
        session.Frames(1);
        // Shows that the overlay was still nearly opaque when the press arrived, so the press went
        // through it.
        Assert.True(session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!.alpha > 0.9f);
        session.Game.PointerUp(play);
        session.Frames(1);
        Assert.True(ButtonController.IsTouch);
    }
}

