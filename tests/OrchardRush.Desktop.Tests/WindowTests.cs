/*
 * Drives one running game through its real window and checks what it draws and which input reaches
 * it. The tests share the process that WindowedGame starts on first use, send it clicks and keys
 * with Xdotool, and wait for the lines it logs in reply. Screen points are turned into world
 * points by the same scale as the expected log values.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using OrchardRush.Desktop.Tests.Process;
using SkiaSharp;

namespace OrchardRush.Desktop.Tests;

[Collection(GameWindowGroup.Name)]
public partial class WindowTests(XDisplay display, WindowedGame shared) : IClassFixture<WindowedGame>
{
    /// <summary>
    /// The window's height of 960 pixels spans 10 world units, so a pixel is 1/96 of a unit.
    /// </summary>
    private const float UnitsPerPixel = 10f / WindowedGame.Height;

    /// <summary>
    /// xUnit creates this class anew for each test, but the fixture hands back the same process and
    /// disposes it.
    /// </summary>
    private readonly GameProcess _game = shared.Start(display);

    [WindowFact]
    public void TheScreenshotShowsADrawnFrameOverTheWholeWindow()
    {
        // The picture is decoded only after the game reports it written.
        _game.WaitForLine(line => line.Contains("Screenshot written", StringComparison.Ordinal));
        using var shot = SKBitmap.Decode(shared.ScreenshotPath);
        Assert.Equal((WindowedGame.Width, WindowedGame.Height), (shot.Width, shot.Height));
        // A window wider than the design is all scene: the column, and the world painted beside it, never flat bars.
        int columnLeft = (WindowedGame.Width - WindowedGame.Height * 9 / 16) / 2;
        // With 720 by 960 pixels the column is 540 wide and starts at 90, so the strips are 0 to
        // 90, 90 to 630 and 630 to 720.
        foreach (var (left, width) in new[] { (0, columnLeft), (columnLeft, WindowedGame.Width - 2 * columnLeft),
                     (WindowedGame.Width - columnLeft, columnLeft) })
        {
            // Every fourth pixel both ways is enough: a flat bar would give a single colour.
            var colours = new HashSet<SKColor>();
            for (int y = 0; y < shot.Height; y += 4)
                for (int x = left; x < left + width; x += 4)
                    colours.Add(shot.GetPixel(x, y));
            Assert.True(colours.Count > 50, $"the strip from x {left} holds {colours.Count} colours");
        }
    }

    [WindowTheory]
    // inside the design column, and out in the extra world at the side
    [InlineData(500, 300)]
    [InlineData(40, 900)]
    public void AClickReachesTheRuntimeAsAPressAndReleaseAtTheWorldPointUnderIt(int x, int y)
    {
        string window = Xdotool.WindowOf(display.Name, _game);
        Xdotool.Run(display.Name, "mousemove", "--sync", "--window", window, Text(x), Text(y), "click", "1");
        // The world's origin is the window's centre and y points up, so y is subtracted the other
        // way round. A click at (500, 300) gives 140/96 = 1.458 and 180/96 = 1.875.
        var expected = new System.Numerics.Vector2((x - WindowedGame.Width / 2f) * UnitsPerPixel, (WindowedGame.Height / 2f - y) * UnitsPerPixel);
        string screen = $"screen ({x}.0, {y}.0)";
        string down = _game.WaitForLine(line => line.Contains($"pointer down at {screen}", StringComparison.Ordinal));
        string up = _game.WaitForLine(line => line.Contains($"pointer up at {screen}", StringComparison.Ordinal));
        foreach (var line in new[] { down, up })
        {
            var world = WorldPoint().Match(line);
            Assert.True(world.Success, line);
            Assert.Equal(expected.X, float.Parse(world.Groups[1].Value, CultureInfo.InvariantCulture), 3);
            Assert.Equal(expected.Y, float.Parse(world.Groups[2].Value, CultureInfo.InvariantCulture), 3);
        }
        var logFile = File.ReadAllLines(Path.Combine(shared.DataDir, DesktopLog.FileName));
        Assert.Contains(down, logFile);
        Assert.Contains(up, logFile);
    }

    [WindowFact]
    public void EscapeReachesTheRuntimeAsTheBackKey()
    {
        string window = Xdotool.WindowOf(display.Name, _game);
        // The key names no window, unlike the move before it, so it goes to whichever has the
        // focus.
        Xdotool.Run(display.Name, "mousemove", "--sync", "--window", window, "270", "480", "key", "Escape");
        _game.WaitForLine(IsBackKey);
        Assert.Contains(File.ReadAllLines(Path.Combine(shared.DataDir, DesktopLog.FileName)), IsBackKey);
    }

    private static bool IsBackKey(string line) => line.EndsWith("Input: back key", StringComparison.Ordinal);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Groups 1 and 2 are the world x and y, with an optional minus sign.
    /// </summary>
    [GeneratedRegex(@"world \((-?[0-9.]+), (-?[0-9.]+)\)")]
    private static partial Regex WorldPoint();
}
