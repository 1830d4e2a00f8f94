using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Starts SDL's video, the connection to the display, before MonoGame asks for it: it takes as long as the
/// first reading of the command line, which needs none of it, so the two can overlap. MonoGame's own start then finds
/// it running. Where it cannot start, MonoGame's start says so as before.</summary>
internal static class SdlVideo
{
    private const string Library = "libSDL2-2.0.so.0";
    private const uint InitVideo = 0x20;

    public static void StartEarly()
    {
        // Without a display SDL would only complain, before --help or a bad option is answered.
        if (!(HasValue("DISPLAY") || HasValue("WAYLAND_DISPLAY") || HasValue("SDL_VIDEODRIVER")))
            return;
        try
        {
            _ = SDL_Init(InitVideo);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    private static bool HasValue(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_Init(uint flags);
}
