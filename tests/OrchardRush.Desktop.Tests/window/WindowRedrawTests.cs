using OrchardRush.Desktop.Tests.EndToEnd;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests;

/// <summary>The game presents only frames whose picture changed; a window that lost its picture is drawn again all the
/// same, though nothing in the scene moved.</summary>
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
}
