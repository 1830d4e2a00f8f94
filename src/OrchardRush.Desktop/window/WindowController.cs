using Microsoft.Xna.Framework.Input;

namespace OrchardRush.Desktop;

/// <summary>The window's size, place and full-screen state: resizable down to <see cref="WindowSize.Minimum"/>, F11
/// and Alt+Enter toggle full screen and back to the size and place it had, the layout of the game inside it follows
/// every change, and the placement is what the next launch restores.</summary>
internal sealed class WindowController : IFullScreenSwitch
{
    private readonly GameWindow _window;
    private readonly GraphicsDeviceManager _graphics;
    private readonly Point? _startPosition;

    // A window manager frames a new window within its first frames; with none, no frame ever comes.
    private int _framesToWaitForAFrame = 120;

    // The window's frame corner and client size, as it was last a window.
    private Rectangle _windowed;
    private bool _applying;

    public WindowController(GameWindow window, GraphicsDeviceManager graphics, WindowStart start)
    {
        _window = window;
        _graphics = graphics;
        _startPosition = start.Position;
        _windowed = new Rectangle(start.Position ?? Point.Zero, new Point(start.Size.Width, start.Size.Height));
        window.Title = GameEntry.Title;
        window.AllowUserResizing = true;
        graphics.HardwareModeSwitch = false;
        graphics.IsFullScreen = start.Fullscreen;
        SetBackBuffer(start.Fullscreen ? PrimaryScreenSize() : start.Size);
        window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
    }

    /// <summary>The size of the screen the game opens on: the window's, or in full screen the primary screen's.</summary>
    public OrchardRush.Engine.ScreenSize LaunchScreen => new(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);

    /// <summary>The layout for the window's client area as it is now.</summary>
    public ViewportLayout Layout
    {
        get
        {
            var bounds = _window.ClientBounds;
            return ViewportLayout.For(bounds.Width, bounds.Height);
        }
    }

    /// <summary>What the next launch should restore: the window's size and place as a window, and full screen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var windowed = _graphics.IsFullScreen ? _windowed : Windowed();
            return new WindowPlacement(windowed.X, windowed.Y, windowed.Width, windowed.Height, _graphics.IsFullScreen);
        }
    }

    /// <summary>Once the window exists and before it shows: its smallest size, its icon and the place it had.</summary>
    public void Open(EngineTexture icon)
    {
        SdlWindow.SetMinimumSize(_window.Handle, WindowSize.Minimum);
        SdlWindow.SetIcon(_window.Handle, icon);
        // The placement keeps the frame's corner; SDL places the client area, inside the frame it knows of: on X11 none
        // before the window shows (unless the window manager told it early), on Windows the real one. A full-screen
        // window goes there on leaving full screen. Given at all, a place also stops MonoGame from centring the window
        // at every change, so leaving full screen puts it back where it was.
        if (_startPosition is { } place)
        {
            var borders = SdlWindow.Borders(_window.Handle);
            _window.Position = new Point(place.X + borders.Left, place.Y + borders.Top);
        }
        else if (!_graphics.IsFullScreen)
            _window.Position = _window.Position;
    }

    /// <summary>Called each frame: the first time the window manager's frame is known, keeps the title bar and the
    /// client area on the screen, moving the window and shrinking it if need be. A window manager that told its frame
    /// before the window showed has had it fitted already; this is for those that did not, or guessed too small.</summary>
    public void KeepFrameOnScreen(Action<string> log)
    {
        if (_framesToWaitForAFrame == 0)
            return;
        var borders = SdlWindow.Borders(_window.Handle);
        if (_graphics.IsFullScreen || borders.IsNone)
        {
            _framesToWaitForAFrame--;
            return;
        }
        _framesToWaitForAFrame = 0;
        var client = ClientArea();
        var titleBar = borders.TitleBar;
        var placed = new WindowPlacement(client.X, client.Y - titleBar.Top, client.Width, client.Height, false);
        var kept = placed.FitTo(SdlWindow.UsableScreens(), titleBar);
        if (kept == placed)
            return;
        log(FormattableString.Invariant(
            $"The window's title bar or client area reaches off the screen; the window is now {kept.Width}x{kept.Height} at {kept.X}, {kept.Y}."));
        if ((kept.Width, kept.Height) != (client.Width, client.Height))
        {
            SetBackBuffer(new WindowSize(kept.Width, kept.Height));
            Apply();
        }
        _window.Position = new Point(kept.X, kept.Y + titleBar.Top);
    }

    /// <summary>Toggles full screen on F11 and Alt+Enter; true when the key was one of those, so it is the window's
    /// and not the game's.</summary>
    public bool HandleKey(Keys key)
    {
        var keyboard = Keyboard.GetState();
        bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        if (key != Keys.F11 && (key != Keys.Enter || !alt))
            return false;
        ToggleFullscreen();
        return true;
    }

    /// <summary>Whether the window fills the screen; setting it switches as F11 does.</summary>
    public bool FullScreen
    {
        get => _graphics.IsFullScreen;
        set
        {
            if (value != _graphics.IsFullScreen)
                ToggleFullscreen();
        }
    }

    private void ToggleFullscreen()
    {
        bool fullscreen = !_graphics.IsFullScreen;
        if (fullscreen)
            _windowed = Windowed();
        var screen = SdlWindow.ScreenOf(_window.Handle);
        _graphics.IsFullScreen = fullscreen;
        SetBackBuffer(fullscreen ? new WindowSize(screen.Width, screen.Height) : new WindowSize(_windowed.Width, _windowed.Height));
        Apply();
        // Leaving full screen, the window manager (or SDL, with none) puts the window back where it was. A window
        // manager resizes the window later, or (with none) not at all; either way the back buffer follows the
        // window's real size, which the next size change reports.
        FollowClientSize();
    }

    private Rectangle Windowed()
    {
        var borders = SdlWindow.Borders(_window.Handle);
        var client = ClientArea();
        return client with { X = client.X - borders.Left, Y = client.Y - borders.Top };
    }

    private Rectangle ClientArea() =>
        ServerClientArea.Of(_window.Handle) ?? new Rectangle(_window.Position, _window.ClientBounds.Size);

    private void OnClientSizeChanged()
    {
        if (_applying)
            return;
        FollowClientSize();
    }

    private void FollowClientSize()
    {
        var bounds = _window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0
            || (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight))
            return;
        SetBackBuffer(new WindowSize(bounds.Width, bounds.Height));
        Apply();
    }

    private void Apply()
    {
        _applying = true;
        try
        {
            _graphics.ApplyChanges();
        }
        finally
        {
            _applying = false;
        }
    }

    private void SetBackBuffer(WindowSize size)
    {
        _graphics.PreferredBackBufferWidth = size.Width;
        _graphics.PreferredBackBufferHeight = size.Height;
    }

    private static WindowSize PrimaryScreenSize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new WindowSize(mode.Width, mode.Height);
    }
}
