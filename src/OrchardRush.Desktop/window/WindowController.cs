using Microsoft.Xna.Framework.Input;

namespace OrchardRush.Desktop;

/// <summary>The window's size and full-screen state: resizable, F11 and Alt+Enter toggle full screen, and the layout
/// of the game inside it follows every change.</summary>
internal sealed class WindowController
{
    private readonly GameWindow _window;
    private readonly GraphicsDeviceManager _graphics;
    private WindowSize _windowedSize;
    private bool _applying;

    public WindowController(GameWindow window, GraphicsDeviceManager graphics, DesktopOptions options)
    {
        _window = window;
        _graphics = graphics;
        _windowedSize = options.WindowSize;
        window.Title = AppInfo.Title;
        window.AllowUserResizing = true;
        graphics.HardwareModeSwitch = false;
        graphics.IsFullScreen = options.Fullscreen;
        SetBackBuffer(options.Fullscreen ? DisplaySize() : _windowedSize);
        window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
    }

    /// <summary>The layout for the window's client area as it is now.</summary>
    public ViewportLayout Layout
    {
        get
        {
            var bounds = _window.ClientBounds;
            return ViewportLayout.For(bounds.Width, bounds.Height);
        }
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

    private void ToggleFullscreen()
    {
        bool fullscreen = !_graphics.IsFullScreen;
        _graphics.IsFullScreen = fullscreen;
        SetBackBuffer(fullscreen ? DisplaySize() : _windowedSize);
        Apply();
        // A window manager resizes the window later, or (with none) not at all; either way the back buffer
        // follows the window's real size, which the next size change reports.
        FollowClientSize();
    }

    private void OnClientSizeChanged()
    {
        if (_applying)
            return;
        var bounds = _window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0 && !_graphics.IsFullScreen)
            _windowedSize = new WindowSize(bounds.Width, bounds.Height);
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

    private static WindowSize DisplaySize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new WindowSize(mode.Width, mode.Height);
    }
}
