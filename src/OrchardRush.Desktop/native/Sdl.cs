/*
 * Declares the constants, memory layouts and P/Invoke entry points through which managed code
 * calls SDL 2 directly; it holds no state and checks no results, so each caller must test what
 * comes back. Once NativeLibraries.ResolveImportsOf has been given this assembly, its resolver
 * turns the one library name into the system's file, such as SDL2.dll on Windows. VirtualPad shows
 * the order the joystick calls need: set the hint, attach, open, set buttons through the opened
 * handle, then close and detach.
 */
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The SDL calls MonoGame leaves out, into the SDL library it ships.</summary>
internal static class Sdl
{
    /// <summary>The name every SDL import uses; <see cref="NativeLibraries"/> knows its file on each system.</summary>
    public const string Library = "libSDL2-2.0.so.0";

    public const uint InitVideo = 0x20;

    /// <summary>SDL_JOYSTICK_TYPE_GAMECONTROLLER: SDL lays a virtual joystick's buttons out as a standard controller's.</summary>
    public const int GameControllerType = 1;

    /// <summary>SDL_CONTROLLER_AXIS_MAX and SDL_CONTROLLER_BUTTON_MAX of SDL 2.</summary>
    public const int StandardAxes = 6;
    /// <summary>
    /// Button numbers therefore run from 0 to 14, and the highest that VirtualPad sends, 14 for
    /// "right", just fits.
    /// </summary>
    public const int StandardButtons = 15;

    /// <summary>SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS: pads are heard while another window has the focus.</summary>
    public const string AllowBackgroundEvents = "SDL_JOYSTICK_ALLOW_BACKGROUND_EVENTS";

    /// <summary>
    /// SDL writes four 32-bit integers straight into this memory, so the fields' order and types
    /// must stay as they are.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Version
    {
        public byte Major;
        public byte Minor;
        public byte Patch;
    }

    // SDL_SysWMinfo: SDL's version, the subsystem, then a union of 64 bytes whose X11 member is the display and window.
    [StructLayout(LayoutKind.Sequential, Size = 72)]
    public struct WindowManagerInfo
    {
        /// <summary>
        /// SDL reads this field to learn which layout the caller expects, so it must be filled,
        /// normally from SDL_GetVersion, before SDL_GetWindowWMInfo is called.
        /// </summary>
        public Version Version;
        /// <summary>
        /// Three version bytes and one of padding put this at offset 4 and the union at 8, which
        /// with its 64 bytes makes 72. Display and Window mean something only when this names X11.
        /// </summary>
        public int Subsystem;
        public IntPtr Display;
        public IntPtr Window;
    }

    /// <summary>
    /// SDL keeps only the raw function pointer, which the garbage collector cannot see, so a
    /// delegate passed as a watch must stay referenced until the watch is removed.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_Init(uint flags);

    /// <summary>
    /// Returned as a pointer because SDL owns the text: copy it out and never free it.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_GetError();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern bool SDL_SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_GetCurrentVideoDriver();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_AddEventWatch(IntPtr filter, IntPtr userData);

    /// <summary>
    /// Removes a watch only when both the function pointer and the user data equal those it was
    /// added with.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_DelEventWatch(IntPtr filter, IntPtr userData);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_SetWindowMinimumSize(IntPtr window, int width, int height);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_GL_SwapWindow(IntPtr window);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_GetNumVideoDisplays();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_GetDisplayUsableBounds(int display, out Rect rect);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_GetDisplayBounds(int display, out Rect rect);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    /// <summary>
    /// The surface uses the caller's pixels without copying them, so they must stay pinned or
    /// allocated until it is freed. Pitch is bytes per row: 32 pixels at 32 bits give 128.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_CreateRGBSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch,
        uint redMask, uint greenMask, uint blueMask, uint alphaMask);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_FreeSurface(IntPtr surface);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_GetVersion(out Version version);

    /// <summary>
    /// Returns SDL's boolean, so 0 is failure here, whereas SDL_Init returns 0 for success.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_GetWindowWMInfo(IntPtr window, ref WindowManagerInfo info);

    // Virtual joysticks: a game controller made inside the process, whose buttons the game sets itself.
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickAttachVirtual(int type, int naxes, int nbuttons, int nhats);

    /// <summary>
    /// Takes the index that attaching returned, not the opened handle.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickDetachVirtual(int deviceIndex);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_JoystickOpen(int deviceIndex);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_JoystickClose(IntPtr joystick);

    /// <summary>
    /// A value of 1 presses and 0 releases; the button holds that state until it is set again.
    /// </summary>
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickSetVirtualButton(IntPtr joystick, int button, byte value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_JoystickSetVirtualAxis(IntPtr joystick, int axis, short value);
}
