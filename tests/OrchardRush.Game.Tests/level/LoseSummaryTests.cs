/*
 * Checks the texts of the lose and win panels by finishing a level with a chosen score, running
 * one frame so the panel can write its texts, and reading them by object name.
 */
using OrchardRush.Progress;

namespace OrchardRush.Game.Tests;

public class LoseSummaryTests
{
    /// <summary>
    /// The missing points are target minus score: 1500 - 1490 gives "10 short".
    /// </summary>
    [Theory]
    // score, written score, target, how many points were missing
    [InlineData(1490, "1490", "1500", "10 short")]
    [InlineData(1499, "1499", "1500", "1 short")]
    [InlineData(0, "0", "1500", "1500 short")]
    public void TheLosePanelSaysByHowMuchTheTargetWasMissed(int score, string scoreText, string target, string missing)
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.FinishLevel(score);
        session.Frames(1);
        Assert.Equal((scoreText, target, missing),
            (Text(session, "LoseScoreText"), Text(session, "LoseTargetText"), Text(session, "LoseShortText")));
    }

    /// <summary>
    /// The last number is added to the level's own target: -1 just loses and opens the lose panel,
    /// 0 just reaches the target and opens the win panel.
    /// </summary>
    [Theory]
    [InlineData(1, "LoseLevelText", -1)]
    [InlineData(7, "LoseLevelText", -1)]
    [InlineData(1, "WinLevelText", 0)]
    [InlineData(7, "WinLevelText", 0)]
    public void BothResultPanelsShowTheLevelNumber(int level, string text, int aboveTarget)
    {
        using var session = GameSession.Start().OpenLevel(level);
        session.FinishLevel(PlayerInfo.TargetScore + aboveTarget);
        session.Frames(1);
        Assert.Equal(level.ToString(), Text(session, text));
    }

    private static string Text(GameSession session, string name) =>
        session.Object(name).GetComponent<TextMesh>()!.Text;
}
