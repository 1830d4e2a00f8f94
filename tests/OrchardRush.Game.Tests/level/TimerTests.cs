/*
 * Checks the level clock: the shrinking time bar, the ten-second warning, the end of the level and
 * the back key. Tests write Timer.time directly to jump close to a boundary, then step frames
 * across it. PressBack also advances a frame, so a key press and a timeout can fall together.
 * Results are read from Timer's static state, the bar's sprite and the panels present in the
 * scene.
 */
using OrchardRush.SceneContent;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class TimerTests
{
    private const float Frame = FixedClock.SixtiethOfASecond;
    private const int WarningClip = 11;

    private static GameSession PlayLevelOne() => GameSession.Start().Open(SceneNames.Home).OpenLevel(1);

    private static Timer Clock => Timer.get!;

    // The bar is drawn PlayLayout.TimeBarLength long when full, whatever resolution its texture was painted at.
    [Fact]
    public void TheBarIsTheTextureWidthTimesTheShareOfTimeLeftAndKeepsItsLeftEnd()
    {
        using var session = PlayLevelOne();
        float full = Clock.timebarTexture.Width;
        Assert.Equal(122f, Clock.Maptime);
        // One frame has already been counted by the time the level is open, hence 122 minus a
        // frame.
        Assert.Equal(full * (122f - Frame) / 122f, Clock.NewSprite!.Rect.Width, 3);
        // Leaves exactly 61 of 122 seconds after the frame, so the bar must be half its full
        // length.
        Timer.time = 61f + Frame;
        session.Frames(1);
        var bar = Clock.Timebar;
        Assert.Equal(full / 2f, bar.Sprite!.Rect.Width, 3);
        // The sprite's world size depends on the texture's resolution and the transform's scale
        // evens that out, so only the product is the drawn length.
        Assert.Equal(PlayLayout.TimeBarLength / 2f, bar.Sprite.WorldSize.X * bar.Transform.LossyScale.X, 2);
        // A pivot at the left edge and middle height makes the bar shrink from the right while its
        // position stays fixed.
        Assert.Equal(new Vector2(0f, 0.5f), bar.Sprite.Pivot);
        Assert.Equal(PlayLayout.TimeBarLeft, new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y));
    }

    [Fact]
    public void WhilePausedNeitherTheTimeNorTheBarChanges()
    {
        using var session = PlayLevelOne();
        session.PressBack();
        float time = Timer.time;
        var sprite = Clock.Timebar.Sprite;
        session.Frames(60);
        Assert.Equal(time, Timer.time);
        // Compares the sprite object itself, so even a new sprite of equal width would fail.
        Assert.Same(sprite, Clock.Timebar.Sprite);
    }

    [Fact]
    public void TheWarningStartsOnceAtTenSecondsAndSurvivesPauseAndResume()
    {
        using var session = PlayLevelOne();
        // The first frame leaves half a frame more than 10 s, the second half a frame less. The
        // margin keeps rounding from deciding which frame starts the warning.
        Timer.time = 10f + 1.5f * Frame;
        session.Frames(1);
        Assert.Null(session.Game.Find("Warning"));
        session.Frames(1);
        Assert.True(Timer.time <= 10f);
        Assert.Single(session.Game.PlayedEffects, clip => clip == WarningClip);
        AssertWarningPlays(session);

        session.PressBack();
        session.Frames(10);
        AssertWarningPlays(session);
        session.PressBack();
        session.Frames(10);
        AssertWarningPlays(session);
        // Still a single play of the sound after pausing and resuming.
        Assert.Single(session.Game.PlayedEffects, clip => clip == WarningClip);
    }

    [Theory]
    [InlineData(Frame)]        // the frame leaves exactly 0
    [InlineData(Frame / 3f)]   // the frame overshoots below 0
    public void TheFrameThatUsesUpTheTimeEndsTheLevelWithAnEmptyBar(float left)
    {
        using var session = PlayLevelOne();
        // This frame ends above ten seconds, so the warning has not started. The next one jumps
        // past the ten-second mark and the end together, and must leave no warning behind.
        Timer.time = 10.5f;
        session.Frames(1);
        Timer.time = left;
        session.Frames(1);
        Assert.False(Timer.tick);
        Assert.Equal(Timer.Lost, Timer.GameState);
        // An empty bar is a missing sprite, not one of zero width.
        Assert.Null(Clock.Timebar.Sprite);
        Assert.Null(session.Game.Find("Warning"));
        Assert.NotNull(session.Game.Find("LosePanel"));
    }

    [Fact]
    public void TheBackKeyPausesThenResumesAtOnce()
    {
        using var session = PlayLevelOne();
        session.PressBack();
        Assert.Equal((Timer.Paused, false), (Timer.GameState, Timer.tick));
        Assert.NotNull(session.Game.Find("PausePanel"));
        session.PressBack();
        Assert.Equal((Timer.Playing, true), (Timer.GameState, Timer.tick));
        Assert.Null(session.Game.Find("PausePanel"));
    }

    /// <summary>
    /// Level 1 has a target of 1500, so these scores give one loss and one win; the back key must
    /// lead to the map from both.
    /// </summary>
    [Theory]
    [InlineData(0)]      // lost
    [InlineData(1500)]   // won
    public void TheBackKeyAfterTheResultOpensTheMap(int score)
    {
        using var session = PlayLevelOne();
        session.FinishLevel(score);
        session.PressBack();
        session.Frames(1);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
        Assert.False(ButtonController.IsTouch);
    }

    [Fact]
    public void ABackKeyInTheFrameTheTimeRunsOutIsHandledAfterTheResult()
    {
        using var session = PlayLevelOne();
        Timer.time = Frame / 2f;
        // Half a frame of time is left, so the key and the timeout share this frame. The loss is
        // settled first and no pause panel opens; the key then counts as leaving the result, and
        // the map is active one frame later.
        session.PressBack();
        Assert.Equal(Timer.Lost, Timer.GameState);
        Assert.Null(session.Game.Find("PausePanel"));
        session.Frames(1);
        Assert.Equal(SceneNames.Maps, session.Game.ActiveScene);
    }

    /// <summary>
    /// Checks the playing state as well as the object's existence, since a warning that was present
    /// but halted by the pause would otherwise pass.
    /// </summary>
    private static void AssertWarningPlays(GameSession session)
    {
        var warning = session.Game.Find("Warning")!.GetComponent<Animation>()!;
        Assert.True(warning.Enabled);
        Assert.True(warning.IsPlaying);
        Assert.Equal(Timer.WarningClip, warning.CurrentClip);
    }
}
