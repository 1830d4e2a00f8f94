using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>What MonoGame leaves out of SDL's window calls, called on the SDL library it ships: the smallest size a
/// window manager may give the window, the screens' usable areas and the window's icon.</summary>
internal static class SdlWindow
{
    private const int BitsPerPixel = 32;

    // The icon's bytes are R, G, B, A in memory: on a little-endian machine, red is the low byte.
    private const uint RedMask = 0x000000FF;
    private const uint GreenMask = 0x0000FF00;
    private const uint BlueMask = 0x00FF0000;
    private const uint AlphaMask = 0xFF000000;

    public static void SetMinimumSize(IntPtr window, WindowSize size) => Sdl.SDL_SetWindowMinimumSize(window, size.Width, size.Height);

    /// <summary>Each screen's area that windows may use (without panels and docks), in screen pixels.</summary>
    public static IReadOnlyList<Rectangle> UsableScreens()
    {
        var screens = new List<Rectangle>();
        for (int i = 0, count = Sdl.SDL_GetNumVideoDisplays(); i < count; i++)
            if (Sdl.SDL_GetDisplayUsableBounds(i, out var rect) == 0 && rect.W > 0 && rect.H > 0)
                screens.Add(new Rectangle(rect.X, rect.Y, rect.W, rect.H));
        return screens;
    }

    /// <summary>The whole of the screen the window is on, which full screen fills.</summary>
    public static Rectangle ScreenOf(IntPtr window)
    {
        int index = Math.Max(0, Sdl.SDL_GetWindowDisplayIndex(window));
        return Sdl.SDL_GetDisplayBounds(index, out var rect) == 0 ? new Rectangle(rect.X, rect.Y, rect.W, rect.H) : Rectangle.Empty;
    }

    /// <summary>The window manager's frame around the window, as far as SDL has heard of it.</summary>
    public static FrameBorders Borders(IntPtr window) =>
        Sdl.SDL_GetWindowBordersSize(window, out int top, out int left, out int bottom, out int right) == 0
            ? new FrameBorders(left, top, right, bottom)
            : default;

    /// <summary>Gives the window <paramref name="icon"/>, whose premultiplied pixels SDL takes straight.</summary>
    public static void SetIcon(IntPtr window, EngineTexture icon)
    {
        var pixels = (byte[])icon.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            if (alpha is 0 or 255)
                continue;
            for (int c = 0; c < 3; c++)
                pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / alpha);
        }
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var surface = Sdl.SDL_CreateRGBSurfaceFrom(pinned.AddrOfPinnedObject(), icon.Width, icon.Height, BitsPerPixel,
                icon.Width * 4, RedMask, GreenMask, BlueMask, AlphaMask);
            if (surface == IntPtr.Zero)
                return;
            Sdl.SDL_SetWindowIcon(window, surface);
            Sdl.SDL_FreeSurface(surface);
        }
        finally
        {
            pinned.Free();
        }
    }

}
