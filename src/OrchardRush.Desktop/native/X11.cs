using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The Xlib calls of the questions SDL does not ask the X server itself.</summary>
internal static class X11
{
    public const string Library = "libX11.so.6";

    // XClientMessageEvent inside the 192-byte XEvent union, as laid out on a 64-bit machine.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public IntPtr Window;
        [FieldOffset(40)] public IntPtr MessageType;
        [FieldOffset(48)] public int Format;
    }

    // XErrorEvent, as laid out on a 64-bit machine.
    [StructLayout(LayoutKind.Sequential)]
    public struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public IntPtr ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int IoErrorHandler(IntPtr display);

    /// <summary>True where the game's window is an X11 one: on Linux with an X display, and SDL not told to use
    /// another video driver (Wayland's, say). Everywhere else the X-only work is skipped without loading Xlib.</summary>
    public static bool Here
    {
        get
        {
            string? driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
            return OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                && (string.IsNullOrEmpty(driver) || driver == "x11") && NativeLibraries.IsHere(Library);
        }
    }

    [DllImport(Library)]
    public static extern int XInitThreads();

    [DllImport(Library)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Library)]
    public static extern int XDefaultScreen(IntPtr display);

    [DllImport(Library)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    public static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(Library)]
    public static extern IntPtr XSetIOErrorHandler(IntPtr handler);

    [DllImport(Library)]
    public static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport(Library)]
    public static extern ulong XNextRequest(IntPtr display);

    [DllImport(Library)]
    public static extern int XTranslateCoordinates(IntPtr display, IntPtr source, IntPtr destination, int sourceX, int sourceY,
        out int destinationX, out int destinationY, out IntPtr child);

    [DllImport(Library)]
    public static extern int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y, out uint width,
        out uint height, out uint borderWidth, out uint depth);

    [DllImport(Library)]
    public static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(Library)]
    public static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long eventMask, ref ClientMessageEvent e);

    [DllImport(Library)]
    public static extern void XFlush(IntPtr display);

    [DllImport(Library)]
    public static extern int XSync(IntPtr display, bool discard);

    [DllImport(Library)]
    public static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length,
        bool delete, IntPtr requestedType, out IntPtr actualType, out int actualFormat, out nuint count, out nuint bytesAfter,
        out IntPtr data);

    [DllImport(Library)]
    public static extern void XFree(IntPtr data);
}
