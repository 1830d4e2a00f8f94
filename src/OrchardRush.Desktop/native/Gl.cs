using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The one GLX call that loads the OpenGL driver of an X display.</summary>
internal static class Gl
{
    public const string Library = "libGL.so.1";

    [DllImport(Library)]
    public static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
}
