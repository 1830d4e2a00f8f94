/*
 * Reads the run's settings from arguments told apart by form, not position, then blocks in Run
 * until the game has measured enough drawn frames, filled its Report and exited.
 */
using System.Globalization;
using OrchardRush.DesktopBench;

// Usage: OrchardRush.DesktopBench [FRAMES] [WIDTHxHEIGHT] [SCREENSHOT.png]
int frames = 1000, width = 540, height = 960;
string? screenshot = null;
foreach (string arg in args)
{
    if (arg.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        screenshot = arg;
    else if (arg.Split('x') is [var w, var h])
        (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
    else
        frames = int.Parse(arg, CultureInfo.InvariantCulture);
}
using var game = new BenchGame(frames, width, height, screenshot);
game.Run();
Console.WriteLine(game.Report);
