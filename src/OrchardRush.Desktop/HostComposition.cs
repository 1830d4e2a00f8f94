using System.Globalization;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Builds the host around the game, in the order its parts need each other: with the game, the window's start
/// and the content's warm-up (so the art is painted for the size the window opens at); once the graphics device exists,
/// the sound, the window's opening, the renderer, the ads, input, the runtime on them all, and the diagnostics. It
/// owns what it built.</summary>
internal sealed class HostComposition : IDisposable
{
    public const string DisplayLostLog = "The connection to the display was lost";

    private readonly Microsoft.Xna.Framework.Game _game;
    private readonly DesktopOptions _options;
    private readonly DesktopLog _log;
    private readonly SavedStateReads _saved;
    private readonly ContentWarmUp _warmUp;
    private GameFontSet? _fonts;
    private PointerTracker? _pointer;
    private VirtualPad? _virtualPad;

    public HostComposition(Microsoft.Xna.Framework.Game game, DesktopOptions options, string? cacheFolder, DesktopLog log,
        SavedStateReads saved)
    {
        _game = game;
        _options = options;
        _log = log;
        _saved = saved;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => _log.Write($"Crashed: {e.ExceptionObject}");
        var graphics = new GraphicsDeviceManager(game) { SynchronizeWithVerticalRetrace = true };
        ChangedAreaPresenter.KeepBackBuffer(graphics);
        // SDL knows the screens from here on, so the window's size is settled before any art is painted for it.
        var screens = SdlWindow.UsableScreens();
        var start = WindowStart.Choose(options.Window, saved.Placement.GetAwaiter().GetResult(), screens,
            () => FrameExtentsRequest.Ask(game.Window.Handle), log.Write);
        Window = new WindowController(game.Window, graphics, start);
        _warmUp = ContentWarmUp.Start(Window.LaunchScreen, cacheFolder, log.Write);
    }

    public WindowController Window { get; }

    public FrameClock Clock { get; } = new();

    public FrameLayout Layout { get; private set; } = null!;

    public OpenAlAudio Audio { get; private set; } = null!;

    public MonoGameRenderer Renderer { get; private set; } = null!;

    public ChangedAreaPresenter Presenter { get; private set; } = null!;

    public LocalAdNetwork Ads { get; private set; } = null!;

    public TextureWarmUp TextureWarmUp { get; private set; } = null!;

    public GameRuntime Runtime { get; private set; } = null!;

    public PointerCursor Cursor { get; private set; } = null!;

    /// <summary>The --log-stats diagnostics, or null.</summary>
    public SceneStatsLog? Stats { get; private set; }

    public LateTickLog? Late { get; private set; }

    /// <summary>Once the graphics device exists: everything else, and the runtime booted on it.</summary>
    public void Build(Action requestExit)
    {
        Audio = new OpenAlAudio(_options.Mute);
        Window.Open(_warmUp.Icon.GetAwaiter().GetResult());
        FirstFrameSize.Settle(_game.Window.Handle);
        _fonts = _warmUp.Fonts.GetAwaiter().GetResult();
        Layout = new FrameLayout(Window);
        Renderer = new MonoGameRenderer(_game.GraphicsDevice, () => Layout.Current, _fonts);
        Presenter = ChangedAreaPresenter.For(Renderer.Still, _log.Write);
        TextureWarmUp = new TextureWarmUp(Renderer.Textures, GameEntry.WarmTextures, Window.LaunchScreen);
        Ads = new LocalAdNetwork(() => new AdTextures(GameEntry.AdArt.Banner, GameEntry.AdArt.Interstitial),
            new InterstitialPacing());
        Renderer.AddOverlay(Ads);
        var gameWindow = _game.Window;
        _pointer = new PointerTracker(gameWindow, SdlMouseButtons.TryStart());
        IPointerSource pointer = _options.AutoPlay ? new AutoPilotPointer(GameEntry.CreateAutoPilot()) : _pointer;
        _virtualPad = _options.VirtualPad ? VirtualPad.Attach(_log.Write) : null;
        var input = new DesktopInput(pointer, new KeyboardKeys(gameWindow, Window.HandleKey), new GamePadKeys(_virtualPad), new MouseWheel(gameWindow), Ads);
        var store = _saved.Store.GetAwaiter().GetResult();
        var backends = new RuntimeBackends(Clock, input, Renderer, Audio, new DesktopPlatform(_log, requestExit, Window), Ads, store);
        Runtime = new GameRuntime(backends, GameEntry.CreateScenes(), _options.Seed, GameEntry.Identifier) { TimeScale = _options.TimeScale };
        _log.Write(string.Create(CultureInfo.InvariantCulture, $"{GameEntry.Title} starting: seed {_options.Seed}, data in {_options.DataDir ?? "memory only"}"));
        Runtime.Boot(GameEntry.FirstScene);
        DisplayLoss.OnLost(() => SaveOnDisplayLoss(store));
        if (_options.LogInput)
            InputLog.Attach();
        Cursor = new PointerCursor(_options.LogInput ? _log.Write : null);
        if (_options.LogStats)
        {
            var runtime = Runtime;
            var renderer = Renderer;
            var fonts = _fonts;
            Stats = new SceneStatsLog(runtime, () => renderer.Textures.Count, () => fonts.AtlasCount, Audio,
                _options.LogStatsLive, _log.Write);
            Late = new LateTickLog(() => runtime.ActiveScene, _log.Write);
        }
    }

    public void Dispose()
    {
        Renderer?.Dispose();
        Audio?.Dispose();
        _fonts?.Dispose();
        _pointer?.Dispose();
        _virtualPad?.Dispose();
    }

    // Called from inside the X library, which ends the process when this returns.
    private void SaveOnDisplayLoss(IPreferenceStore store)
    {
        store.Flush();
        _log.Write(store.SaveProblem == SaveProblem.None
            ? $"{DisplayLostLog}; progress saved, closing."
            : $"{DisplayLostLog}; progress could not be saved ({store.SaveProblem}), closing.");
    }
}
