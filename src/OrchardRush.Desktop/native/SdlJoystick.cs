using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>SDL's virtual joysticks: a game controller made inside the process, whose buttons the game sets itself.</summary>
internal static class SdlJoystick
{
    private const string Library = "libSDL2-2.0.so.0";

    /// <summary>SDL_JOYSTICK_TYPE_GAMECONTROLLER: SDL lays its buttons out as a standard controller's.</summary>
    public const int GameControllerType = 1;

    /// <summary>SDL_CONTROLLER_AXIS_MAX and SDL_CONTROLLER_BUTTON_MAX of SDL 2.</summary>
    public const int StandardAxes = 6;
    public const int StandardButtons = 15;

    /// <summary>SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS: pads are heard while another window has the focus.</summary>
    public const string AllowBackgroundEvents = "SDL_JOYSTICK_ALLOW_BACKGROUND_EVENTS";

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern bool SDL_SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickAttachVirtual(int type, int naxes, int nbuttons, int nhats);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickDetachVirtual(int deviceIndex);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_JoystickOpen(int deviceIndex);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_JoystickClose(IntPtr joystick);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickSetVirtualButton(IntPtr joystick, int button, byte value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickSetVirtualAxis(IntPtr joystick, int axis, short value);
}
