/*
 * Hosts the runtime in a real window and times it from inside Draw. LoadContent builds the
 * renderer and boots the scene; each Draw then runs one runtime frame and reads the thread's CPU
 * clock on both sides of it, keeping the result once the warm-up is over. After the last measured
 * frame Finish takes the totals, writes the optional screenshot, fills Report and asks the game to
 * exit, so Report stays empty until then.
 */
using System.Diagnostics;
using System.Globalization;
using OrchardRush.Desktop;
using OrchardRush.Engine;

namespace OrchardRush.DesktopBench;

/// <summary>Runs the bench scene through the desktop renderer as fast as it will go and reports the CPU time of a
/// frame: the runtime's frame on the main thread (game logic plus draw submission), and the whole process per drawn
/// frame, which on a machine without a GPU includes the software rasteriser's threads.</summary>
internal sealed class BenchGame : Microsoft.Xna.Framework.Game
{
    public const int WarmUpFrames = 120;
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    private readonly int _frames;
    private readonly string? _screenshot;
    private readonly List<double> _frameMilliseconds = new();
    private GameRuntime? _runtime;
    private MonoGameRenderer? _renderer;
    private GameFontSet? _fonts;
    private TimeSpan _processCpuAtStart;
    private long _wallAtStart;
    private int _drawn;

    public BenchGame(int frames, string? screenshot)
    {
        _frames = frames;
        _screenshot = screenshot;
        // Constructing the manager attaches it to this game, so no reference is kept here. Waiting
        // for the display is off, or the wall time would show its refresh rate.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public string Report { get; private set; } = "";

    protected override void LoadContent()
    {
        _fonts = new GameFontSet();
        _renderer = new MonoGameRenderer(GraphicsDevice, () => ViewportLayout.For(WindowWidth, WindowHeight), _fonts);
        // The clock steps 1/60 s a frame whatever the real speed, so a fast and a slow machine run
        // the same animation.
        var backends = new RuntimeBackends(new FixedClock(FixedClock.SixtiethOfASecond), new ScriptedInput(), _renderer,
            new RecordingAudioOutput(), new RecordingPlatform(), new HeadlessAdNetwork(), new MemoryPreferenceStore());
        _runtime = new GameRuntime(backends, new SceneRegistry().Add(BenchScene.Name, BenchScene.Build), 1, "bench");
        _runtime.Boot(BenchScene.Name);
    }

    protected override void Draw(GameTime gameTime)
    {
        // Taken before draw 120, counting from 0, so the process and wall totals start with the
        // first measured frame.
        if (_drawn == WarmUpFrames)
        {
            _processCpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wallAtStart = Stopwatch.GetTimestamp();
        }
        long before = ThreadCpuClock.Nanoseconds();
        _runtime!.Frame();
        long after = ThreadCpuClock.Nanoseconds();
        if (_drawn >= WarmUpFrames)
            _frameMilliseconds.Add((after - before) / 1e6);
        // The test above sees the count before this frame, the one below the count after it: with
        // 1000 frames, draws 120 to 1119 are kept and Finish runs when the count reaches 1120.
        _drawn++;
        if (_drawn == WarmUpFrames + _frames)
            Finish();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _fonts?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void Finish()
    {
        // Counted before the screenshot so its readback and PNG encoding stay out of the figures.
        double processCpu = (Process.GetCurrentProcess().TotalProcessorTime - _processCpuAtStart).TotalMilliseconds;
        double wall = Stopwatch.GetElapsedTime(_wallAtStart).TotalMilliseconds;
        if (_screenshot != null)
            Screenshot.Write(GraphicsDevice, new Rectangle(0, 0, WindowWidth, WindowHeight), _screenshot);
        // Needs at least one sample. With 1000 in ascending order the median is index 500, the
        // 95th percentile index 950 and the maximum index 999.
        var sorted = _frameMilliseconds.Order().ToArray();
        Report = string.Create(CultureInfo.InvariantCulture,
            $"""
            frames measured: {_frames} (after {WarmUpFrames} warm-up), scene objects {_runtime!.ObjectCount}, engine textures on the GPU {_renderer!.Textures.Count}
            runtime frame, main-thread CPU: mean {sorted.Average():F3} ms, median {sorted[sorted.Length / 2]:F3} ms, p95 {sorted[(int)(sorted.Length * 0.95)]:F3} ms, max {sorted[^1]:F3} ms
            whole process CPU per drawn frame (incl. present and software GL threads): {processCpu / _frames:F3} ms
            wall time per frame: {wall / _frames:F3} ms
            """);
        Exit();
    }
}
