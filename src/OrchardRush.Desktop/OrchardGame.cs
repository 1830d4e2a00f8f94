using System.Diagnostics;
using System.Globalization;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The MonoGame host: it opens the window where the last launch left it, builds the backends, hands each frame
/// to the runtime, presents the frames whose picture changed, and carries out the command line's timed requests.</summary>
/// <remarks>Each tick runs the runtime's frame, presents it if it drew, then sleeps until the next frame is due, so the
/// input of the next frame is read just after the sleep and a frame that changed nothing costs next to nothing.</remarks>
internal sealed class OrchardGame : Microsoft.Xna.Framework.Game
{
    public const string DisplayLostLog = "The connection to the display was lost";
    public const string WaitsLog = "The game waits under an interstitial";
    public const string GoesOnLog = "The game goes on after the interstitial";

    private readonly DesktopOptions _options;
    private readonly DataFolderLock? _folder;
    private readonly ContentWarmUp _warmUp;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowController _window;
    private readonly DesktopLog _log;
    private readonly SavedStateReads _saved;
    private readonly RunSchedule _schedule;
    private readonly FrameClock _clock = new();
    private readonly FramePacer _pacer = new();
    private readonly WindowRedraw _redraw = new();
    private readonly MemoryAfterResize _memory;
    private readonly QuitSignals _signals = new();
    private GameRuntime? _runtime;
    private MonoGameRenderer? _renderer;
    private OpenAlAudio? _audio;
    private GameFontSet? _fonts;
    private PointerTracker? _pointer;
    private VirtualPad? _virtualPad;
    private LocalAdNetwork? _ads;
    private SceneStatsLog? _stats;
    private LateTickLog? _late;
    private PointerCursor? _cursor;
    private bool _firstFrameDrawn;
    private bool _exiting;

    public OrchardGame(DesktopOptions options, DataFolderLock? folder, string? cacheFolder, DesktopLog log,
        SavedStateReads saved)
    {
        _options = options;
        _folder = folder;
        _log = log;
        _saved = saved;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => _log.Write($"Crashed: {e.ExceptionObject}");
        _schedule = new RunSchedule(options);
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        // SDL knows the screens from here on, so the window's size is settled before any art is painted for it.
        var screens = SdlWindow.UsableScreens();
        var start = WindowStart.Choose(options, saved.Placement.GetAwaiter().GetResult(), screens,
            () => FrameExtentsRequest.Ask(Window.Handle), log.Write);
        _window = new WindowController(Window, _graphics, start);
        _warmUp = ContentWarmUp.Start(_window.LaunchScreen, cacheFolder, log.Write);
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        // The pacer keeps the frame rate whether or not the window has focus.
        InactiveSleepTime = TimeSpan.Zero;
        _memory = new MemoryAfterResize(() =>
        {
            GameEntry.ForgetOtherScreens(_renderer!.ScreenSize);
            _renderer.Textures.ReleaseUndrawn();
        });
        Window.ClientSizeChanged += (_, _) =>
        {
            _redraw.Request();
            _memory.Resized();
        };
    }

    protected override void LoadContent()
    {
        _audio = new OpenAlAudio(_options.Mute);
        _window.Open(_warmUp.Icon.GetAwaiter().GetResult());
        _fonts = _warmUp.Fonts.GetAwaiter().GetResult();
        _renderer = new MonoGameRenderer(GraphicsDevice, () => _window.Layout, _fonts);
        _ads = new LocalAdNetwork(() => new AdTextures(GameEntry.AdArt.Banner, GameEntry.AdArt.Interstitial),
            new InterstitialPacing());
        _renderer.AddOverlay(_ads);
        _pointer = new PointerTracker(Window, SdlMouseButtons.TryStart());
        IPointerSource pointer = _options.AutoPlay ? new AutoPilotPointer(GameEntry.CreateAutoPilot()) : _pointer;
        _virtualPad = _options.VirtualPad ? VirtualPad.Attach(_log.Write) : null;
        var input = new DesktopInput(pointer, new KeyboardKeys(Window, _window.HandleKey), new GamePadKeys(_virtualPad), new MouseWheel(Window), _ads);
        var store = _saved.Store.GetAwaiter().GetResult();
        var backends = new RuntimeBackends(_clock, input, _renderer, _audio, new DesktopPlatform(_log, RequestExit, _window), _ads, store);
        _runtime = new GameRuntime(backends, GameEntry.CreateScenes(), _options.Seed, GameEntry.Identifier) { TimeScale = _options.TimeScale };
        _log.Write(string.Create(CultureInfo.InvariantCulture, $"{GameEntry.Title} starting: seed {_options.Seed}, data in {_options.DataDir ?? "memory only"}"));
        _runtime.Boot(GameEntry.FirstScene);
        DisplayLoss.OnLost(() => SaveOnDisplayLoss(store));
        if (_options.LogInput)
            InputLog.Attach();
        _cursor = new PointerCursor(_options.LogInput ? _log.Write : null);
        if (_options.LogStats)
        {
            _stats = new SceneStatsLog(_runtime, () => _renderer.Textures.Count, () => _fonts.AtlasCount, _audio,
                _options.LogStatsLive, _log.Write);
            _late = new LateTickLog(() => _runtime.ActiveScene, _log.Write);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        _late?.TickStarts();
        if (_signals.Requested)
        {
            Exit();
            return;
        }
        if (_schedule.ExitDue)
        {
            AppServices.Quit();
            return;
        }
        var runtime = _runtime!;
        // The game beneath an interstitial waits for it: its clock, sequences and animations stand still.
        bool covered = _ads!.InterstitialShowing;
        if (covered != runtime.Paused)
            _log.Write(covered ? WaitsLog : GoesOnLog);
        runtime.Paused = covered;
        if (_redraw.Take() || _schedule.ScreenshotDue)
            runtime.InvalidatePicture();
        runtime.Frame();
        _stats?.AfterFrame();
        _ads.Advance(_clock.LastRealSeconds, Time.DeltaTime);
        _memory.Advance(_clock.LastRealSeconds);
        // A shown interstitial takes a click anywhere. Not before the first frame: MonoGame makes every system cursor
        // at the first one set, ~4 ms of cursor themes read.
        if (_firstFrameDrawn)
            _cursor!.Show(runtime.PointerOverPressable || _ads.InterstitialShowing);
        // The game shows and hides the banner inside its frame; the next frame draws the change.
        if (_ads.LookChanged)
            runtime.InvalidatePicture();
        if (_firstFrameDrawn)
        {
            _schedule.Advance(_clock.LastRealSeconds);
            _window.KeepFrameOnScreen(_log.Write);
        }
        if (!runtime.PictureChanged)
        {
            SuppressDraw();
            _late?.TickEnds();
            _pacer.WaitForNextFrame(Time.TargetFrameRate);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        bool first = !_firstFrameDrawn;
        if (first)
            LogFirstFrame();
        if (_schedule.TakeScreenshotNow())
            WriteScreenshot(_options.ScreenshotPath!);
        base.Draw(gameTime);
        // Opened beside the first frame, the sound device held it up (library loading, the mixer's first pulls); the
        // splash's music starts once it is open. It must follow the GL context anyway: a mixer that never sleeps
        // (OpenAL's on a null device) stalls Mesa's setting up of the context.
        if (first)
            _audio!.StartOpening(_log.Write);
    }

    protected override bool BeginDraw()
    {
        if (base.BeginDraw())
            return true;
        _late?.TickEnds();
        _pacer.WaitForNextFrame(Time.TargetFrameRate);
        return false;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _late?.TickEnds();
        _pacer.WaitForNextFrame(Time.TargetFrameRate);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        _runtime?.FocusChanged(true);
        _redraw.Request();
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        _runtime?.FocusChanged(false);
        _redraw.Request();
        base.OnDeactivated(sender, args);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window quits as the game itself would, saving progress first.
        _exiting = true;
        if (_runtime is { QuitRequested: false })
            AppServices.Quit();
        // Only the copy that owns the data folder writes in it.
        if (_options.DataDir is { } data && _folder is { Held: true })
            WindowPlacementFile.Save(data, _window.Placement, _log.Write);
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _audio?.Dispose();
            _fonts?.Dispose();
            _pointer?.Dispose();
            _virtualPad?.Dispose();
            _redraw.Dispose();
            _signals.Dispose();
        }
        base.Dispose(disposing);
    }

    // Called from inside the X library, which ends the process when this returns.
    private void SaveOnDisplayLoss(IPreferenceStore store)
    {
        store.Flush();
        _log.Write(store.SaveProblem == SaveProblem.None
            ? $"{DisplayLostLog}; progress saved, closing."
            : $"{DisplayLostLog}; progress could not be saved ({store.SaveProblem}), closing.");
    }

    private void RequestExit()
    {
        if (!_exiting)
            Exit();
    }

    private void LogFirstFrame()
    {
        _firstFrameDrawn = true;
        double sinceLaunch = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        long unixMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        _log.Write(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {sinceLaunch:F0} ms after launch (unix ms {unixMs})"));
    }

    private void WriteScreenshot(string path)
    {
        try
        {
            Screenshot.Write(GraphicsDevice, _window.Layout.Window, path);
            _log.Write($"Screenshot written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Cannot write the screenshot {path}: {e.Message}");
        }
    }
}
