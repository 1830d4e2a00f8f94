/*
 * Asks the X server for its current cursor image through native calls and returns the name stored
 * in it. Each call opens its own connection and unwinds in reverse order, so the image is freed
 * before the connection closes even when a step throws. The struct mirrors native memory, so its
 * fields must keep their order and widths.
 */
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>The name of the mouse cursor the X server shows now, read through XFixes ("default", "pointer", ...).</summary>
internal static class XCursor
{
    private const string X11 = "libX11.so.6";
    private const string Fixes = "libXfixes.so.3";

    public static string Name(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
            throw new InvalidOperationException($"Cannot open the X display {display}.");
        try
        {
            var image = XFixesGetCursorImage(connection);
            if (image == IntPtr.Zero)
                throw new InvalidOperationException("XFixes gave no cursor image.");
            try
            {
                // The text is copied into a managed string here, before the finally block frees
                // the image; a null name pointer gives an empty string.
                return Marshal.PtrToStringAnsi(Marshal.PtrToStructure<CursorImage>(image).Name) ?? "";
            }
            finally
            {
                _ = XFree(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(Fixes)]
    private static extern IntPtr XFixesGetCursorImage(IntPtr display);

    // XFixesCursorImage as Xfixes.h lays it out on a 64-bit machine.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct CursorImage
    {
        public readonly short X, Y;
        public readonly ushort Width, Height, XHot, YHot;
        /// <summary>
        /// The six 16-bit fields above take 12 bytes, so sequential layout pads four and puts this
        /// one at offset 16.
        /// </summary>
        public readonly nuint Serial;
        public readonly IntPtr Pixels;
        public readonly nuint Atom;
        public readonly IntPtr Name;
    }
}
