using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The GLX and OpenGL calls the host makes itself: one that loads the OpenGL driver of an X display, and the
/// ones that present a frame's changed areas (see <see cref="ChangedAreaPresenter"/>).</summary>
internal static class Gl
{
    public const string Library = "libGL.so.1";
    public const int Renderer = 0x1F01;

    [DllImport(Library)]
    public static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [DllImport(Library)]
    public static extern IntPtr glXGetCurrentDisplay();

    [DllImport(Library)]
    public static extern IntPtr glXGetCurrentDrawable();

    [DllImport(Library)]
    public static extern IntPtr glXGetProcAddressARB([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(Library)]
    public static extern IntPtr glGetString(int name);
}
