namespace OrchardRush.Desktop;

/// <summary>Starts SDL's video, the connection to the display, before MonoGame asks for it: it takes as long as the
/// first reading of the command line, which needs none of it, so the two can overlap. MonoGame's own start then finds
/// it running. Where it cannot start, MonoGame's start says so as before.</summary>
internal static class SdlVideo
{
    public static void StartEarly()
    {
        // Without a display SDL would only complain, before --help or a bad option is answered. Windows and macOS
        // always have one, and no variable that says so.
        if (!(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                || HasValue("DISPLAY") || HasValue("WAYLAND_DISPLAY") || HasValue("SDL_VIDEODRIVER"))
            || !NativeLibraries.IsHere(Sdl.Library))
            return;
        _ = Sdl.SDL_Init(Sdl.InitVideo);
    }

    private static bool HasValue(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
