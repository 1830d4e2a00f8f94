using System.Diagnostics;
using System.Drawing;
using System.Globalization;
using System.Numerics;
using OrchardRush.AdPlacement;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>The real game in a 540×960 window: clicks and drags at world points through real X input, and the window's
/// real pixels read back from the X server, with waits that poll them until the expected look shows.</summary>
internal sealed class GameWindow : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Mean absolute differences, 0 to 255 a channel: the rendering is exact, so a look drawn again differs by 0.
    private const double SameBelow = 1.0;
    private const double ChangedAbove = 3.0;

    // The camera shows 10 world units from the window's top to its bottom.
    private const float PixelsPerUnit = Height / 10f;
    private const string DragStepSeconds = "0.1";
    private const int SteadyCaptures = 3;
    private static readonly TimeSpan s_waitLimit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan s_steadySpan = TimeSpan.FromSeconds(0.4);

    private readonly XDisplay _display;
    private readonly string _window;
    private readonly Point _origin;
    private Size _size = new(Width, Height);

    private GameWindow(XDisplay display, GameProcess game)
    {
        _display = display;
        Game = game;
        game.WaitForLine(line => line.Contains("First frame drawn", StringComparison.Ordinal));
        _window = Xdotool.WindowOf(display.Name, game);
        var geometry = Xdotool.Run(display.Name, "getwindowgeometry", "--shell", _window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        if ((geometry["WIDTH"], geometry["HEIGHT"]) != (Width, Height))
            throw new InvalidOperationException($"The window is {geometry["WIDTH"]}x{geometry["HEIGHT"]}, not {Width}x{Height}.");
        _origin = new Point(geometry["X"], geometry["Y"]);
    }

    public GameProcess Game { get; }

    /// <summary>The whole window above the bottom banner's strip.</summary>
    public static WorldRegion AboveBanner { get; } = new(new Vector2(0f, 0.5f), new Vector2(Width / PixelsPerUnit, 8.5f));

    /// <summary>Starts the game on <paramref name="dataDir"/> with <paramref name="options"/> and waits for its window.</summary>
    public static GameWindow Start(XDisplay display, string dataDir, params string[] options) =>
        Start(display, dataDir, _ => { }, options);

    /// <summary>Starts the game as <see cref="Start(XDisplay, string, string[])"/> does, after <paramref name="prepare"/>
    /// has changed how it is started (its environment, its folder).</summary>
    public static GameWindow Start(XDisplay display, string dataDir, Action<ProcessStartInfo> prepare, params string[] options)
    {
        var game = GameProcess.Start(display.Name, SoundDevice.Timed, prepare,
            ["--data-dir", dataDir, "--windowed", $"{Width}x{Height}", .. options]);
        try
        {
            return new GameWindow(display, game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public static bool Same(PixelGrid a, PixelGrid b) => a.MeanAbsoluteDifference(b) <= SameBelow;

    public static bool Changed(PixelGrid a, PixelGrid b) => a.MeanAbsoluteDifference(b) > ChangedAbove;

    /// <summary>Waits for the home screen: the splash has given way to it and its fade-in is over.</summary>
    public void WaitForHome()
    {
        Game.WaitForLine(IsBannerShown);
        WaitUntilSteady(AboveBanner, "the home screen");
    }

    /// <summary>From home, clicks Play and then level 1's tile, as a new player does, and gives the first board once it
    /// is steady.</summary>
    public PixelGrid ClickThroughToLevelOne(LevelOneLayout level)
    {
        var home = Capture(level.Board);
        Click(level.Play.Centre);
        WaitForChange(level.Board, home, "the map opening");
        var map = WaitUntilSteady(level.Board, "the map");
        Click(level.LevelOneTile.Centre);
        WaitForChange(level.Board, map, "level 1 opening");
        return WaitUntilSteady(level.Board, "the first board");
    }

    /// <summary>True for the log line of a scene with ads starting: the home scene and every level.</summary>
    public static bool IsBannerShown(string line) => line.EndsWith(AdsScript.ShowBannerLog, StringComparison.Ordinal);

    /// <summary>A left click at a world point.</summary>
    public void Click(Vector2 world)
    {
        var (x, y) = ToWindow(world);
        Xdotool.Run(_display.Name, "mousemove", "--sync", "--window", _window, x, y, "click", "1");
    }

    /// <summary>Left clicks at a world point, <paramref name="times"/> of them <paramref name="delayMs"/> apart.</summary>
    public void Clicks(Vector2 world, int times, int delayMs)
    {
        var (x, y) = ToWindow(world);
        Xdotool.Run(_display.Name, "mousemove", "--sync", "--window", _window, x, y, "click", "--repeat",
            times.ToString(CultureInfo.InvariantCulture), "--delay", delayMs.ToString(CultureInfo.InvariantCulture), "1");
    }

    /// <summary>Moves to a world point and presses there, and holds.</summary>
    public void Press(Vector2 world)
    {
        var (x, y) = ToWindow(world);
        Xdotool.Run(_display.Name, "mousemove", "--sync", "--window", _window, x, y, "mousedown", "1");
    }

    /// <summary>Moves the mouse to a world point in one jump, whatever lies between, with or without a button held.</summary>
    public void Hover(Vector2 world)
    {
        var (x, y) = ToWindow(world);
        Xdotool.Run(_display.Name, "mousemove", "--sync", "--window", _window, x, y);
    }

    /// <summary>Presses and releases a key, named as xdotool names it ("Return", "Right").</summary>
    public void Key(string key) => Xdotool.Run(_display.Name, "key", "--window", _window, key);

    /// <summary>Turns the mouse wheel over a world point, in notches; positive away from the player (X button 4).</summary>
    public void Wheel(Vector2 world, int notches)
    {
        var (x, y) = ToWindow(world);
        Xdotool.Run(_display.Name, "mousemove", "--sync", "--window", _window, x, y, "click", "--repeat",
            Math.Abs(notches).ToString(CultureInfo.InvariantCulture), notches > 0 ? "4" : "5");
    }

    /// <summary>The name of the cursor the X server shows now.</summary>
    public string CursorName() => XCursor.Name(_display.Name);

    /// <summary>Lets go of the mouse button.</summary>
    public void Release() => Xdotool.Run(_display.Name, "mouseup", "1");

    /// <summary>Presses on the first point, moves through the rest at a hand's pace and releases on the last.</summary>
    public void Drag(IReadOnlyList<Vector2> path)
    {
        var (x, y) = ToWindow(path[0]);
        var args = new List<string> { "mousemove", "--sync", "--window", _window, x, y, "mousedown", "1" };
        foreach (var point in path.Skip(1))
        {
            (x, y) = ToWindow(point);
            args.AddRange(["sleep", DragStepSeconds, "mousemove", "--sync", "--window", _window, x, y]);
        }
        args.AddRange(["sleep", DragStepSeconds, "mouseup", "1"]);
        Xdotool.Run(_display.Name, [.. args]);
    }

    /// <summary>What the window shows in <paramref name="region"/> now, read from the X server.</summary>
    public PixelGrid Capture(WorldRegion region)
    {
        if (Game.HasExited)
            throw new InvalidOperationException("The game has ended. It logged:\n" + string.Join('\n', Game.Lines));
        var area = region.ToPixels(_size, PixelsPerUnit);
        area.Offset(_origin);
        return XwdImage.Parse(Xwd.CaptureRoot(_display.Name)).Crop(area);
    }

    /// <summary>The first look of <paramref name="region"/> that has changed from <paramref name="from"/>.</summary>
    public PixelGrid WaitForChange(WorldRegion region, PixelGrid from, string what, TimeSpan? limit = null) =>
        Poll(region, now => Changed(now, from), what, limit ?? s_waitLimit, from);

    /// <summary>The first look of <paramref name="region"/> that is the same as <paramref name="like"/>.</summary>
    public PixelGrid WaitForMatch(WorldRegion region, PixelGrid like, string what) =>
        Poll(region, now => Same(now, like), what, s_waitLimit, like);

    /// <summary>The look of <paramref name="region"/> once it has stayed the same for a while, as at the end of an
    /// animation or a fade.</summary>
    public PixelGrid WaitUntilSteady(WorldRegion region, string what)
    {
        var clock = Stopwatch.StartNew();
        var first = Capture(region);
        var since = clock.Elapsed;
        int count = 1;
        while (true)
        {
            var now = Capture(region);
            if (Same(now, first))
            {
                if (++count >= SteadyCaptures && clock.Elapsed - since >= s_steadySpan)
                    return now;
            }
            else
            {
                (first, since, count) = (now, clock.Elapsed, 1);
            }
            if (clock.Elapsed > s_waitLimit)
                throw new TimeoutException($"{what}: the window never settled in {s_waitLimit.TotalSeconds} s; last {now}.");
        }
    }

    /// <summary>Makes the window's client area this size, as a player dragging its edge would; a window taller than the
    /// design shows the same world, letterboxed.</summary>
    public void Resize(int width, int height)
    {
        Xdotool.Run(_display.Name, "windowsize", "--sync", _window,
            width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        _size = new Size(width, height);
    }

    /// <summary>Maps another program's window over the middle of this one until it shows there, then closes it, as a
    /// dialog passing over would.</summary>
    public void CoverAndUncover()
    {
        var before = Capture(AboveBanner);
        var info = new ProcessStartInfo("xlogo") { UseShellExecute = false };
        info.ArgumentList.Add("-geometry");
        info.ArgumentList.Add(FormattableString.Invariant($"{Width / 2}x{Height / 2}+{_origin.X + Width / 4}+{_origin.Y + Height / 4}"));
        info.Environment["DISPLAY"] = _display.Name;
        using var cover = System.Diagnostics.Process.Start(info)!;
        try
        {
            WaitForChange(AboveBanner, before, "the covering window");
        }
        finally
        {
            cover.Kill();
            cover.WaitForExit();
        }
    }

    /// <summary>Asks the game to quit with SIGTERM, as a session's end would, and gives its exit code.</summary>
    public int Quit()
    {
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", Game.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        return Game.WaitForExit();
    }

    public void Dispose() => Game.Dispose();

    private PixelGrid Poll(WorldRegion region, Func<PixelGrid, bool> done, string what, TimeSpan limit, PixelGrid reference)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var now = Capture(region);
            if (done(now))
                return now;
            if (clock.Elapsed > limit)
                throw new TimeoutException(FormattableString.Invariant(
                    $"{what}: not seen in {limit.TotalSeconds} s; the window shows {now}, {now.MeanAbsoluteDifference(reference):F2} from {reference}."));
        }
    }

    private static (string X, string Y) ToWindow(Vector2 world) =>
        (Text(Width / 2f + world.X * PixelsPerUnit), Text(Height / 2f - world.Y * PixelsPerUnit));

    private static string Text(float pixel) => ((int)MathF.Round(pixel)).ToString(CultureInfo.InvariantCulture);
}
