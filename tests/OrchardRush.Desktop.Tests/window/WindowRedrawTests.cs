using System.Globalization;
using OrchardRush.Desktop.Tests.EndToEnd;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests;

/// <summary>The game presents only frames whose picture changed, and in software OpenGL only the areas that changed; a
/// window that lost its picture is drawn again whole, though nothing in the scene moved.</summary>
[Collection(GameWindowGroup.Name)]
public class WindowRedrawTests(XDisplay display)
{
    [WindowFact]
    public void AWindowUncoveredIsDrawnAgain()
    {
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path);
        window.WaitForHome();
        var home = window.Capture(GameWindow.AboveBanner);

        window.CoverAndUncover();

        window.WaitForMatch(GameWindow.AboveBanner, home, "the home screen drawn again");
    }

    [WindowFact]
    public void ABoardPresentedAreaByAreaLooksAsItDoesDrawnWhole()
    {
        // Its first board has four fruits of a kind in a row.
        const int seed = 5;
        var level = HeadlessRehearsal.LevelOne(seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path, "--seed", seed.ToString(CultureInfo.InvariantCulture));
        window.WaitForHome();
        var firstBoard = window.ClickThroughToLevelOne(level);

        // The four go, the fruits above fall and new ones drop in: each frame presents the areas they moved through.
        window.Drag(level.FastFour);
        window.WaitForChange(level.Board, firstBoard, "the four linked");
        var played = window.WaitUntilSteady(level.Board, "the board after the four");

        // Before the hint comes, five seconds after the release, the board is drawn again whole.
        window.CoverAndUncover();
        window.WaitForMatch(level.Board, played, "the board drawn again whole");
    }
}
