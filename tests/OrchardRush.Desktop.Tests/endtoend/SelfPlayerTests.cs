/*
 * Lets the game play itself at high speed and follows it from outside, through the banner lines it
 * logs and the pixels of the level number and board. The rehearsal only tells where to look; no
 * input is sent. After the window quits, the saved preferences confirm the win.
 */
using System.Globalization;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.Progress;

namespace OrchardRush.Desktop.Tests.EndToEnd;

[Collection(GameWindowGroup.Name)]
public class SelfPlayerTests(XDisplay display)
{
    // The home scene and each level show the banner as they start: the second is level 1, the third the next level.
    private const int LevelOneBanner = 2;
    private const int NextLevelBanner = 3;

    [WindowFact]
    public void TheSelfPlayerWinsLevelOneAndGoesOnToLevelTwo()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path,
            "--seed", HeadlessRehearsal.Seed.ToString(CultureInfo.InvariantCulture), "--autoplay", "--time-scale", "20");

        window.Game.WaitForLine(GameWindow.IsBannerShown, LevelOneBanner);
        var levelOne = window.WaitUntilSteady(level.LevelNumber, "level 1's number");
        // The capture is an argument, so it is taken before the waiting starts and is the picture
        // the board must depart from.
        window.WaitForChange(level.Board, window.Capture(level.Board), "the self-player's moves on the board");

        window.Game.WaitForLine(GameWindow.IsBannerShown, NextLevelBanner);
        var next = window.WaitUntilSteady(level.LevelNumber, "the next level's number");
        Assert.True(GameWindow.Changed(next, levelOne), "the next level shows level 1's number: level 1 was played again");

        // Quit comes before the read, so the file is checked once the game has exited.
        Assert.Equal(0, window.Quit());
        var saved = SavedPreferences.Read(data.Path);
        // The level number is appended to the key: level 1 has its stars, level 2 its unlocked
        // mark.
        Assert.InRange(saved.Int(MapManager.STARS_ + 1), 1, 3);
        Assert.Equal(MapManager.UNLOCKED_VALUE, saved.String(MapManager.LOCKED_ + 2));
    }
}
