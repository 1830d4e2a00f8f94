using System.Diagnostics;
using System.Globalization;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The MonoGame host's frame loop: it hands each frame the window's layout and then to the runtime, presents
/// the frames whose picture changed, and carries out the command line's timed requests. What it runs on is built by
/// <see cref="HostComposition"/>.</summary>
/// <remarks>Each tick runs the runtime's frame, presents it if it drew, then sleeps until the next frame is due, so the
/// input of the next frame is read just after the sleep and a frame that changed nothing costs next to nothing.</remarks>
internal sealed class OrchardGame : Microsoft.Xna.Framework.Game
{
    public const string WaitsLog = "The game waits under an interstitial";
    public const string GoesOnLog = "The game goes on after the interstitial";

    private readonly DesktopOptions _options;
    private readonly DataFolderLock? _folder;
    private readonly DesktopLog _log;
    private readonly HostComposition _host;
    private readonly RunSchedule _schedule;
    private readonly FramePacer _pacer = new();
    private readonly WindowRedraw _redraw = new();
    private readonly MemoryAfterResize _memory;
    private readonly QuitSignals _signals = new();
    // MonoGame's own present, a swap of the whole frame; kept, as a delegate made each frame is garbage.
    private readonly Action _swap;
    private bool _firstFrameDrawn;
    private bool _exiting;

    public OrchardGame(DesktopOptions options, DataFolderLock? folder, string? cacheFolder, DesktopLog log,
        SavedStateReads saved)
    {
        _options = options;
        _folder = folder;
        _log = log;
        _schedule = new RunSchedule(options);
        _host = new HostComposition(this, options, cacheFolder, log, saved);
        _swap = base.EndDraw;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        // The pacer keeps the frame rate whether or not the window has focus.
        InactiveSleepTime = TimeSpan.Zero;
        _memory = new MemoryAfterResize(() =>
        {
            GameEntry.ForgetOtherScreens(_host.Renderer.ScreenSize);
            _host.Renderer.Textures.ReleaseUndrawn();
        });
    }

    protected override void LoadContent() => _host.Build(RequestExit);

    protected override void Update(GameTime gameTime)
    {
        _host.Late?.TickStarts();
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
        var runtime = _host.Runtime;
        var ads = _host.Ads;
        // The game beneath an interstitial waits for it: its clock, sequences and animations stand still.
        bool covered = ads.InterstitialShowing;
        if (covered != runtime.Paused)
            _log.Write(covered ? WaitsLog : GoesOnLog);
        runtime.Paused = covered;
        if (_host.Layout.Take())
        {
            _redraw.Request();
            _memory.Resized();
        }
        bool pictureLost = _redraw.Take();
        if (pictureLost)
            _host.Renderer.Still.DrawWholeNext();
        if (pictureLost || _schedule.ScreenshotDue || _memory.OwesPresents)
            runtime.InvalidatePicture();
        runtime.Frame();
        _host.Stats?.AfterFrame();
        float realSeconds = _host.Clock.LastRealSeconds;
        ads.Advance(realSeconds, Time.DeltaTime);
        _memory.Advance(realSeconds);
        // The game shows and hides the banner inside its frame; the next frame draws the change.
        if (ads.LookChanged)
            runtime.InvalidatePicture();
        if (_firstFrameDrawn)
            AfterTheFirstFrame(realSeconds);
        if (!runtime.PictureChanged)
        {
            // A tick that draws nothing has the time to put art on the GPU ahead of the screens that draw it.
            _host.TextureWarmUp.Advance(_host.Renderer.ScreenSize);
            SuppressDraw();
            _host.Late?.TickEnds();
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
        if (first)
            _host.Audio.StartOpening(_log.Write);
    }

    protected override bool BeginDraw()
    {
        if (base.BeginDraw())
            return true;
        _host.Late?.TickEnds();
        _pacer.WaitForNextFrame(Time.TargetFrameRate);
        return false;
    }

    protected override void EndDraw()
    {
        // MonoGame deletes released textures' OpenGL copies only when it swaps.
        if (!_host.Presenter.Present(_swap, swapNow: _memory.OwesPresents))
            _redraw.Request();
        _memory.Presented();
        _host.Late?.TickEnds();
        _pacer.WaitForNextFrame(Time.TargetFrameRate);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        _host.Runtime?.FocusChanged(true);
        _redraw.Request();
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        _host.Runtime?.FocusChanged(false);
        _redraw.Request();
        base.OnDeactivated(sender, args);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window quits as the game itself would, saving progress first.
        _exiting = true;
        if (_host.Runtime is { QuitRequested: false })
            AppServices.Quit();
        // Only the copy that owns the data folder writes in it.
        if (_options.DataDir is { } data && _folder is { Held: true })
            WindowPlacementFile.Save(data, _host.Window.Placement, _log.Write);
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _host.Dispose();
            _redraw.Dispose();
            _signals.Dispose();
        }
        base.Dispose(disposing);
    }

    // What waits for the first frame (Launch gives the reasons), in every frame after it; the sound device is the
    // one thing done once, as the first frame is drawn.
    private void AfterTheFirstFrame(float realSeconds)
    {
        // A shown interstitial takes a click anywhere.
        _host.Cursor.Show(_host.Runtime.PointerOverPressable || _host.Ads.InterstitialShowing);
        _schedule.Advance(realSeconds);
        _host.Window.KeepFrameOnScreen(_log.Write);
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
            Screenshot.Write(GraphicsDevice, _host.Layout.Current.Window, path);
            _log.Write($"Screenshot written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Cannot write the screenshot {path}: {e.Message}");
        }
    }
}
