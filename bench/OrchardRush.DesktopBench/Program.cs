/*
 * Runs the benchmark window for the requested frames, 1000 by default, then prints its report.
 */
using System.Globalization;
using OrchardRush.DesktopBench;

// Usage: OrchardRush.DesktopBench [FRAMES] [SCREENSHOT.png]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
using var game = new BenchGame(frames, args.Length > 1 ? args[1] : null);
game.Run();
Console.WriteLine(game.Report);
