using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Whether the window needs drawing again though the game's picture has not changed: SDL says the window was
/// shown, exposed, maximised or restored, or the host noted a change of its own (focus, a new size in
/// <see cref="FrameLayout"/>, the one place a resize is seen).</summary>
internal sealed class WindowRedraw : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const int WindowEventIdOffset = 12;
    private const byte Shown = 1;
    private const byte Exposed = 3;
    private const byte Maximized = 8;
    private const byte Restored = 9;
    private static readonly byte[] s_losingPicture = [Shown, Exposed, Maximized, Restored];

    private readonly Sdl.EventWatch? _watch;
    private readonly IntPtr _watchPointer;
    private volatile bool _requested;

    public WindowRedraw()
    {
        // Without SDL's events only the host's own requests redraw: focus, and a size the frame sees change.
        if (!NativeLibraries.IsHere(Sdl.Library))
            return;
        _watch = OnEvent;
        _watchPointer = Marshal.GetFunctionPointerForDelegate(_watch);
        Sdl.SDL_AddEventWatch(_watchPointer, IntPtr.Zero);
    }

    public void Request() => _requested = true;

    /// <summary>True once for each run of requests since the last call.</summary>
    public bool Take()
    {
        if (!_requested)
            return false;
        _requested = false;
        return true;
    }

    public void Dispose()
    {
        if (_watch != null)
            Sdl.SDL_DelEventWatch(_watchPointer, IntPtr.Zero);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == WindowEvent
            && Array.IndexOf(s_losingPicture, Marshal.ReadByte(sdlEvent, WindowEventIdOffset)) >= 0)
            _requested = true;
        return 1;
    }
}
