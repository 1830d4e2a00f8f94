/*
 * Checks the win panel: its score texts, the number of stars it brings in, their timing and sound,
 * and their wait while the runtime is paused. Tests finish level 1, whose target is 1500, with a
 * score picked for its star count, then step frames and inspect the star objects of WinUI. Stored
 * progress is seeded before the level opens when an earlier best matters. Star times are measured
 * from the panel's first frames.
 */
using OrchardRush.Level;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class WinUITests
{
    private const float Frame = FixedClock.SixtiethOfASecond;

    [Fact]
    public void ThePanelWritesTheScoreTheTargetAndTheBestScore()
    {
        using var session = GameSession.Start();
        // A stored best above the coming 2600 keeps the three texts distinct, so a swapped value
        // would show.
        MapManager.UpdateMapByLevel(1, 1, 4000);
        session.OpenLevel(1).FinishLevel(2600);
        session.Frames(1);
        Assert.Equal(("2600", "1500", "4000"), (Text(session, "WinScoreText"), Text(session, "WinTargetText"), Text(session, "WinBestText")));
    }

    [Fact]
    public void ANewBestScoreIsTheBestShown()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.FinishLevel(5555);
        session.Frames(1);
        Assert.Equal("5555", Text(session, "WinBestText"));
    }

    [Fact]
    public void TheStarsComeInAtOnePointTwoSecondsAndEveryHalfSecondAfter()
    {
        using var session = GameSession.Start().OpenLevel(1);
        // Set before the win, so the later comparison reads the rate in force once the panel has
        // had its first frame.
        Time.TargetFrameRate = 30;
        // 3000 above the target earns three stars, so the whole sequence can be timed.
        session.FinishLevel(1500 + 3000);
        session.Frames(1);
        double panelStart = Time.Now;
        Assert.Equal(WinUI.FrameRate, Time.TargetFrameRate);
        var stars = session.Object("WinPanel").GetComponent<WinUI>()!.star;
        var shownAt = new double?[stars.Length];
        // Three seconds reach past the last star, due at 2.2 s.
        while (Time.Now < panelStart + 3.0)
        {
            session.Frames(1);
            for (int i = 0; i < stars.Length; i++)
                if (shownAt[i] == null && stars[i].ActiveSelf)
                    shownAt[i] = Time.Now - panelStart;
        }
        double[] expected = [1.2, 1.7, 2.2];
        for (int i = 0; i < stars.Length; i++)
        {
            Assert.InRange(shownAt[i]!.Value, expected[i] - 1e-4, expected[i] + Frame + 1e-4);
            Assert.True(stars[i].GetComponent<Animation>()!.Enabled);
        }
    }

    /// <summary>
    /// The stored count and this play's rating are compared and the higher one is shown, limited to
    /// three. With 3 stored, a bare win worth one star still shows 3.
    /// </summary>
    [Theory]
    // stored stars before the win, score above the target, stars shown
    [InlineData(0, 0, 1)]
    [InlineData(0, 2000, 2)]
    [InlineData(3, 0, 3)]   // the best ever is shown, not this play's
    [InlineData(7, 0, 3)]   // a hand-edited count shows every star and no more
    public void ThePanelBringsInTheBestStarCount(int storedStars, int aboveTarget, int shown)
    {
        using var session = GameSession.Start();
        Preferences.SetInt(MapManager.STARS_ + 1, storedStars);
        session.OpenLevel(1).FinishLevel(1500 + aboveTarget);
        // About 3.3 s at 60 frames a second, enough for a third star at 2.2 s to have appeared.
        session.Frames(200);
        var stars = session.Object("WinPanel").GetComponent<WinUI>()!.star;
        Assert.Equal(shown, stars.Count(star => star.ActiveSelf));
    }

    [Fact]
    public void EachStarPopsWithTheStarSound()
    {
        using var session = GameSession.Start().Open(SceneNames.Home).OpenLevel(1);
        session.FinishLevel(1500 + 2000);
        session.Game.Run(3f);
        // 2000 points above the target earn two stars, hence two plays of the sound.
        Assert.Equal(2, session.Game.PlayedEffects.Count(clip => clip == 14));
    }

    // The host pauses the runtime while an interstitial covers the game, so the stars come in after it has gone.
    [Fact]
    public void WhileTheGameIsPausedUnderAnAdTheStarsWait()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.FinishLevel(1500 + 3000);
        session.Game.Runtime.Paused = true;
        // Five seconds of host frames, far more than the 2.2 s the stars would need if their clock
        // were running.
        session.Frames(300);
        var stars = session.Object("WinPanel").GetComponent<WinUI>()!.star;
        Assert.All(stars, star => Assert.False(star.ActiveSelf));
        session.Game.Runtime.Paused = false;
        // Stops two frames before the first star is due at 1.2 s; the four frames after it end two
        // frames past that moment. The paused time must therefore not count towards the delay.
        session.Game.Run(1.2f - 2 * Frame);
        Assert.False(stars[0].ActiveSelf);
        session.Game.Run(4 * Frame);
        Assert.True(stars[0].ActiveSelf);
    }

    private static string Text(GameSession session, string name) =>
        session.Object(name).GetComponent<TextMesh>()!.Text;
}
