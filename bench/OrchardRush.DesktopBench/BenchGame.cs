using System.Diagnostics;
using System.Globalization;
using OrchardRush.Desktop;
using OrchardRush.Engine;
using OrchardRush.Screens;

namespace OrchardRush.DesktopBench;

/// <summary>Runs the real game through the desktop renderer as fast as it will go, played by the self-player from the
/// splash into level 1 and on, and reports the CPU time of a drawn frame: the runtime's frame on the main thread (game
/// logic plus draw submission), and the whole process per drawn frame, which on a machine without a GPU includes the
/// software rasteriser's threads, and the present. Frames that change nothing draw nothing and are counted apart.</summary>
internal sealed class BenchGame : Microsoft.Xna.Framework.Game
{
    private readonly int _frames;
    private readonly int _width;
    private readonly int _height;
    private readonly string? _screenshot;
    private readonly List<double> _frameMilliseconds = new();
    // MonoGame's own present, a swap of the whole frame; kept, as a delegate made each frame is garbage.
    private readonly Action _swap;
    private GameRuntime? _runtime;
    private MonoGameRenderer? _renderer;
    private ChangedAreaPresenter? _presenter;
    private LocalAdNetwork? _ads;
    private GameFontSet? _fonts;
    private TimeSpan _processCpuAtStart;
    private long _wallAtStart;
    private int _ticks;
    private int _layerFrames;

    public BenchGame(int frames, int width, int height, string? screenshot)
    {
        _frames = frames;
        _width = width;
        _height = height;
        _screenshot = screenshot;
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        ChangedAreaPresenter.KeepBackBuffer(graphics);
        _swap = base.EndDraw;
        IsFixedTimeStep = false;
    }

    public string Report { get; private set; } = "";

    private bool Measuring => _processCpuAtStart != TimeSpan.Zero;

    protected override void LoadContent()
    {
        var screen = new ScreenSize(_width, _height);
        GameEntry.WarmUp(null, ShippedContent.Path(), screen, _ => { });
        _fonts = new GameFontSet();
        _renderer = new MonoGameRenderer(GraphicsDevice, () => ViewportLayout.For(_width, _height), _fonts);
        _presenter = ChangedAreaPresenter.For(_renderer.Still, line => Console.Error.WriteLine(line));
        _ads = new LocalAdNetwork(() => new AdTextures(GameEntry.AdArt.Banner, GameEntry.AdArt.Interstitial),
            new InterstitialPacing());
        _renderer.AddOverlay(_ads);
        var backends = new RuntimeBackends(new FixedClock(FixedClock.SixtiethOfASecond), GameEntry.CreateAutoPilot(),
            _renderer, new RecordingAudioOutput(), new RecordingPlatform(), _ads, new MemoryPreferenceStore());
        _runtime = new GameRuntime(backends, GameEntry.CreateScenes(), 1, GameEntry.Identifier);
        _runtime.Boot(GameEntry.FirstScene);
    }

    protected override void Draw(GameTime gameTime)
    {
        var runtime = _runtime!;
        // Measured from level 1's first frame, as a level is played; the scenes before it only lead there.
        if (!Measuring && runtime.ActiveScene == SceneNames.Play)
        {
            _processCpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wallAtStart = Stopwatch.GetTimestamp();
        }
        runtime.Paused = _ads!.InterstitialShowing;
        long before = ThreadCpuClock.Nanoseconds();
        runtime.Frame();
        long after = ThreadCpuClock.Nanoseconds();
        _ads.Advance(FixedClock.SixtiethOfASecond, Time.DeltaTime);
        if (_ads.LookChanged)
            runtime.InvalidatePicture();
        if (Measuring)
        {
            _ticks++;
            if (runtime.PictureChanged)
            {
                _frameMilliseconds.Add((after - before) / 1e6);
                if (_renderer!.Still.HeldCount > 0)
                    _layerFrames++;
            }
        }
        if (_frameMilliseconds.Count == _frames)
            Finish();
        // A frame that changed nothing is not presented, as the game does not present one.
        if (runtime.PictureChanged)
            base.Draw(gameTime);
        else
            SuppressDraw();
    }

    // Presented as the game presents, only what changed where it can.
    protected override void EndDraw()
    {
        if (!_presenter!.Present(_swap, swapNow: false))
            _runtime!.InvalidatePicture();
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
            Screenshot.Write(GraphicsDevice, new Rectangle(0, 0, _width, _height), _screenshot);
        var sorted = _frameMilliseconds.Order().ToArray();
        Report = string.Create(CultureInfo.InvariantCulture,
            $"""
            window {_width} x {_height}; drawn frames measured: {_frames} of {_ticks} frames run from level 1's start, {_layerFrames} of them over the still layer; scene objects {_runtime!.ObjectCount}, engine textures on the GPU {_renderer!.Textures.Count}
            runtime frame (drawn), main-thread CPU: mean {sorted.Average():F3} ms, median {sorted[sorted.Length / 2]:F3} ms, p95 {sorted[(int)(sorted.Length * 0.95)]:F3} ms, max {sorted[^1]:F3} ms
            whole process CPU per drawn frame (incl. present and software GL threads): {processCpu / _frames:F3} ms
            wall time per drawn frame: {wall / _frames:F3} ms
            """);
        Exit();
    }
}
