using System.Text.Json;
using OrchardRush.Desktop.Tests.Process;
using Size = System.Drawing.Size;

namespace OrchardRush.Desktop.Tests.Window;

[Collection(ManagedWindowGroup.Name)]
public class RestartTests(WindowManagerDisplay display)
{
    private static readonly Size s_screen = new(WindowManagerDisplay.Width, WindowManagerDisplay.Height);

    [WindowFact]
    public void TheNextLaunchOpensTheWindowAtTheSizeAndPlaceItWasLeftAt()
    {
        using var data = new TempFolder();
        System.Drawing.Rectangle left;
        using (var first = ManagedGame.Start(display, data.Path, "--windowed", "540x960"))
        {
            var frame = first.FrameExtents();
            first.Resize(600, 800);
            first.Move(300, 60);
            // The window manager puts the frame's corner where the window is moved to. The exact place is waited for, so
            // the test reads neither the window before its move nor one the game moved since.
            var moved = new System.Drawing.Rectangle(300 + frame.Left, 60 + frame.Top, 600, 800);
            left = first.WaitForGeometry(g => g == moved, $"the moved window, expected at {moved}");
            Assert.Equal(0, first.Quit());
        }
        using var saved = JsonDocument.Parse(File.ReadAllText(data.File(WindowPlacementFile.FileName)));
        Assert.False(saved.RootElement.GetProperty("Fullscreen").GetBoolean());

        // The window manager may place a new window before the game puts it where it was; the size and place are
        // waited for together, so the test reads the settled window.
        using var second = ManagedGame.Start(display, data.Path);
        second.WaitForGeometry(g => g == left, $"the restored window, expected at {left}");
        Assert.DoesNotContain(second.Game.Lines, line => line.Contains("window placement", StringComparison.OrdinalIgnoreCase));
    }

    [WindowFact]
    public void FullScreenIsRestoredAndLeavesForTheWindowItCameFrom()
    {
        using var data = new TempFolder();
        System.Drawing.Rectangle windowed;
        using (var first = ManagedGame.Start(display, data.Path, "--windowed", "500x700"))
        {
            first.Move(200, 100);
            windowed = first.WaitForGeometry(g => g.X > 150, "the moved window");
            first.Press("F11");
            first.WaitForGeometry(g => g.Size == s_screen, "full screen");
            Assert.Equal(0, first.Quit());
        }

        using var second = ManagedGame.Start(display, data.Path);
        second.WaitForGeometry(g => g.Size == s_screen, "full screen after the restart");
        Assert.True(second.IsFullScreen);
        second.Press("F11");
        second.WaitForGeometry(g => g == windowed, $"the window again, expected at {windowed}");
    }

    [WindowFact]
    public void WindowedOnTheCommandLineWinsOverTheSavedWindow()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(WindowPlacementFile.FileName), """{"X":10,"Y":10,"Width":700,"Height":500,"Fullscreen":true}""");
        using var game = ManagedGame.Start(display, data.Path, "--windowed", "450x800");
        game.WaitForGeometry(g => g.Size == new Size(450, 800), "the window asked for");
        Assert.False(game.IsFullScreen);
    }
}
