using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Starts SDL's video, the connection to the display, before MonoGame asks for it: it takes as long as the
/// first reading of the command line, which needs none of it, so the two can overlap. MonoGame's own start then finds
/// it running. It also knows whether there is a display to play on at all: without one SDL would fall back to a driver
/// that draws nowhere, and the game would run unseen, holding its data folder.</summary>
internal static class SdlVideo
{
    private const string DriverHint = "SDL_VIDEODRIVER";
    private const string X11Driver = "x11";

    // SDL's drivers that show nothing; the build's own offscreen launch asks for one by name.
    private static readonly string[] s_unseenDrivers = ["offscreen", "dummy", "evdev"];

    private static string? s_noDisplay;

    /// <summary>Why the game has no display to open its window on, or null; known once <see cref="StartEarly"/> ran.</summary>
    public static string? NoDisplay => s_noDisplay;

    public static void StartEarly()
    {
        bool driverAsked = HasValue(DriverHint);
        // Without a display SDL would only complain, before --help or a bad option is answered. Windows and macOS
        // always have one, and no variable that says so.
        bool desktopAlways = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();
        if (!(desktopAlways || HasValue("DISPLAY") || HasValue("WAYLAND_DISPLAY") || driverAsked))
        {
            s_noDisplay = "there is no display to open the window on (DISPLAY is not set)";
            return;
        }
        if (!NativeLibraries.IsHere(Sdl.Library))
            return;
        // With only an X display named, trying Wayland too would print its own complaint when X fails.
        if (!desktopAlways && !driverAsked && !HasValue("WAYLAND_DISPLAY"))
            _ = Sdl.SDL_SetHint(DriverHint, X11Driver);
        if (Sdl.SDL_Init(Sdl.InitVideo) != 0)
            s_noDisplay = $"the display {Environment.GetEnvironmentVariable("DISPLAY")} cannot be opened ({Marshal.PtrToStringUTF8(Sdl.SDL_GetError())})";
        else if (!driverAsked && Marshal.PtrToStringUTF8(Sdl.SDL_GetCurrentVideoDriver()) is { } driver && s_unseenDrivers.Contains(driver))
            s_noDisplay = $"the display {Environment.GetEnvironmentVariable("DISPLAY")} cannot be opened (only SDL's {driver} driver started)";
    }

    private static bool HasValue(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
