using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The libasound calls that try the default sound device with libasound's own errors held back.</summary>
internal static class Alsa
{
    public const string Library = "libasound.so.2";

    // libasound's handler also takes the message's arguments, which a handler that prints nothing never reads.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    /// <summary>True on Linux where libasound can be loaded; the only system whose sound goes through it.</summary>
    public static bool Here => OperatingSystem.IsLinux() && NativeLibraries.IsHere(Library);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int snd_lib_error_set_handler(IntPtr handler);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl, CharSet = CharSet.Ansi, BestFitMapping = false)]
    public static extern int snd_pcm_open(out IntPtr pcm, string name, int stream, int mode);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int snd_pcm_close(IntPtr pcm);
}
