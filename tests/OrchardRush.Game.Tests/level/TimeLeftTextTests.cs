/*
 * Checks the written countdown: minutes and seconds rounded up, a warning colour from ten seconds
 * down, and a text that halts with the clock. Tests set the static Timer.time after the level has
 * opened, run frames, and read the TextMesh of "TimeLeftText".
 */
using OrchardRush.Level;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class TimeLeftTextTests
{
    private const float Frame = FixedClock.SixtiethOfASecond;

    private static GameSession PlayLevelOne() => GameSession.Start().Open(SceneNames.Home).OpenLevel(1);

    private static TextMesh Text(GameSession session) => session.Game.Find("TimeLeftText")!.GetComponent<TextMesh>()!;

    [Theory]
    // seconds left after the frame, text, in the warning colour
    [InlineData(121.99f, "2:02", false)]
    [InlineData(111.5f, "1:52", false)]
    [InlineData(112f, "1:52", false)]
    [InlineData(60f, "1:00", false)]
    [InlineData(59.99f, "1:00", false)]
    [InlineData(10.01f, "0:11", false)]
    [InlineData(10f, "0:10", true)]
    [InlineData(8.2f, "0:09", true)]
    [InlineData(0.01f, "0:01", true)]
    public void TheTimeLeftIsWrittenInMinutesAndSecondsRoundedUp(float left, string text, bool warning)
    {
        using var session = PlayLevelOne();
        // The frame takes its own length off the clock before the text is read, so it is added
        // here to leave exactly the listed time. For example, 111.5 s left rounds up to 112 and
        // reads "1:52".
        Timer.time = left + Frame;
        session.Frames(1);
        var mesh = Text(session);
        var colours = mesh.GetComponent<TimeLeftText>()!;
        // If both colours were equal, the colour check below could not fail.
        Assert.NotEqual(colours.NormalColor, colours.WarningColor);
        Assert.Equal(text, mesh.Text);
        Assert.Equal(warning ? colours.WarningColor : colours.NormalColor, mesh.Color);
    }

    [Fact]
    public void TheTextCountsDownWithTheClockAndStopsWithIt()
    {
        using var session = PlayLevelOne();
        Timer.time = 3.5f;
        var seen = new List<string>();
        while (Timer.tick)
        {
            session.Frames(1);
            // Records a text only when it changes. From 3.5 s the first frame leaves about 3.48,
            // written as "0:04", and the last one adds "0:00".
            if (seen.Count == 0 || seen[^1] != Text(session).Text)
                seen.Add(Text(session).Text);
        }
        Assert.Equal(["0:04", "0:03", "0:02", "0:01", "0:00"], seen);
        // Another second of frames after the clock has stopped must leave the text at zero.
        session.Frames(60);
        Assert.Equal("0:00", Text(session).Text);
    }

    [Fact]
    public void WhilePausedTheTextStaysAsItWas()
    {
        using var session = PlayLevelOne();
        Timer.time = 30.5f;
        session.Frames(1);
        session.PressBack();
        session.Frames(120);
        // One frame takes 30.5 to about 30.48, which rounds up to 31; the 120 paused frames must
        // not lower it.
        Assert.Equal("0:31", Text(session).Text);
    }
}
