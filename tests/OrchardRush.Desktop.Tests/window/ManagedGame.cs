using System.Diagnostics;
using System.Globalization;
using OrchardRush.Desktop.Tests.EndToEnd;
using OrchardRush.Desktop.Tests.Process;
using Rectangle = System.Drawing.Rectangle;

namespace OrchardRush.Desktop.Tests.Window;

/// <summary>The real game in a window that openbox manages: its client area's real place and size (xwininfo), its
/// properties (xprop), real keys and resizes (xdotool), and its pixels read back from the X server.</summary>
internal sealed class ManagedGame : IDisposable
{
    // Mean absolute differences, 0 to 255 a channel: a picture drawn again differs by about 0.
    private const double SameBelow = 1.0;
    private const int SteadyCaptures = 3;
    private static readonly TimeSpan s_waitLimit = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan s_steadySpan = TimeSpan.FromSeconds(0.4);

    private readonly string _display;

    private ManagedGame(string display, GameProcess game)
    {
        _display = display;
        Game = game;
        game.WaitForLine(line => line.Contains("First frame drawn", StringComparison.Ordinal));
        Window = Xdotool.WindowOf(display, game);
    }

    public GameProcess Game { get; }

    public string Window { get; }

    /// <summary>Starts the game on <paramref name="dataDir"/> with <paramref name="options"/> and waits for its window.</summary>
    public static ManagedGame Start(WindowManagerDisplay display, string dataDir, params string[] options) =>
        Start(display.Name, dataDir, options);

    /// <summary>As <see cref="Start(WindowManagerDisplay, string, string[])"/>, on a display with no window manager,
    /// where the window has exactly the size it asks for.</summary>
    public static ManagedGame Start(XDisplay display, string dataDir, params string[] options) => Start(display.Name, dataDir, options);

    private static ManagedGame Start(string display, string dataDir, string[] options)
    {
        var game = GameProcess.Start(display, SoundDevice.Alsa(TestPaths.NullSoundConfig), ["--data-dir", dataDir, .. options]);
        try
        {
            return new ManagedGame(display, game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>The client area in screen pixels, as the X server has it now.</summary>
    public Rectangle Geometry()
    {
        var fields = XTools.Output(_display, "xwininfo", "-id", Window).Split('\n')
            .Select(line => line.Split(':', 2)).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim());
        int Field(string name) => int.Parse(fields[name], CultureInfo.InvariantCulture);
        return new Rectangle(Field("Absolute upper-left X"), Field("Absolute upper-left Y"), Field("Width"), Field("Height"));
    }

    /// <summary>The first geometry that <paramref name="done"/> accepts.</summary>
    public Rectangle WaitForGeometry(Func<Rectangle, bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var now = Geometry();
            if (done(now))
                return now;
            if (clock.Elapsed > s_waitLimit)
                throw new TimeoutException($"{what}: the window stayed at {now}.");
            Thread.Sleep(50);
        }
    }

    /// <summary>Asks for a new client size, as a player dragging the window's edge would.</summary>
    public void Resize(int width, int height) => Xdotool.Run(_display, "windowsize", Window, Text(width), Text(height));

    public void Move(int x, int y) => Xdotool.Run(_display, "windowmove", Window, Text(x), Text(y));

    /// <summary>A left click at a pixel of the client area.</summary>
    public void Click(System.Numerics.Vector2 at) => Xdotool.Run(_display, "mousemove", "--sync", "--window", Window,
        Text((int)MathF.Round(at.X)), Text((int)MathF.Round(at.Y)), "click", "1");

    /// <summary>A key (xdotool's name, e.g. "F11" or "alt+Return") pressed in the focused game window.</summary>
    public void Press(string key) => Xdotool.Run(_display, "windowactivate", "--sync", Window, "key", key);

    /// <summary>An X property of the window as xprop prints it.</summary>
    public string Property(string name) => XTools.Output(_display, "xprop", "-id", Window, name);

    /// <summary>A property of 32-bit numbers (an icon's, say), as numbers.</summary>
    public uint[] Numbers(string name) =>
        XTools.Output(_display, "xprop", "-id", Window, "-notype", "-f", name, "32c", "=$0+\n", name).Split('=', 2)[1]
            .Split(',').Select(n => uint.Parse(n.Trim(), CultureInfo.InvariantCulture)).ToArray();

    /// <summary>How far the window manager's frame reaches beyond the client area, once it has framed the window.</summary>
    public (int Left, int Right, int Top, int Bottom) FrameExtents()
    {
        var clock = Stopwatch.StartNew();
        while (!Property("_NET_FRAME_EXTENTS").Contains('='))
        {
            if (clock.Elapsed > s_waitLimit)
                throw new TimeoutException("The window manager never framed the window.");
            Thread.Sleep(50);
        }
        var sides = Numbers("_NET_FRAME_EXTENTS");
        return ((int)sides[0], (int)sides[1], (int)sides[2], (int)sides[3]);
    }

    public bool IsFullScreen => Property("_NET_WM_STATE").Contains("_NET_WM_STATE_FULLSCREEN", StringComparison.Ordinal);

    /// <summary>The window's client area, once it has looked the same for a while.</summary>
    public PixelGrid WaitUntilSteady(string what)
    {
        var clock = Stopwatch.StartNew();
        var first = Capture();
        var since = clock.Elapsed;
        int count = 1;
        while (true)
        {
            var now = Capture();
            if ((now.Width, now.Height) == (first.Width, first.Height) && now.MeanAbsoluteDifference(first) <= SameBelow)
            {
                if (++count >= SteadyCaptures && clock.Elapsed - since >= s_steadySpan)
                    return now;
            }
            else
            {
                (first, since, count) = (now, clock.Elapsed, 1);
            }
            if (clock.Elapsed > s_waitLimit)
                throw new TimeoutException($"{what}: the window never settled; last {now}.");
        }
    }

    /// <summary>Asks the game to quit with SIGTERM and gives its exit code.</summary>
    public int Quit()
    {
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", Text(Game.Id)]))
            kill.WaitForExit();
        return Game.WaitForExit();
    }

    public void Dispose() => Game.Dispose();

    private PixelGrid Capture()
    {
        if (Game.HasExited)
            throw new InvalidOperationException("The game has ended. It logged:\n" + string.Join('\n', Game.Lines));
        var area = Geometry();
        return XwdImage.Parse(Xwd.CaptureRoot(_display)).Crop(area);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
