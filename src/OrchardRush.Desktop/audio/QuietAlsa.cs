using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Where there is no sound device, libasound writes a page of its own errors to standard error as OpenAL looks
/// for one; the game's single line says it better. Where a device opens, libasound is left to speak.</summary>
internal static class QuietAlsa
{
    private const string Library = "libasound.so.2";
    private const string DefaultDevice = "default";
    private const int Playback = 0;
    private const int NonBlocking = 1;

    // Kept for the whole run: libasound holds on to the pointer.
    private static readonly ErrorHandler s_silent = (_, _, _, _, _) => { };

    // libasound's handler also takes the message's arguments, which a handler that prints nothing never reads.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    /// <summary>Tries the default device with libasound's errors held back, and keeps them held back when it does not
    /// open; a machine without libasound has nothing to quiet.</summary>
    public static void WhereNoDevice()
    {
        try
        {
            if (snd_lib_error_set_handler(Marshal.GetFunctionPointerForDelegate(s_silent)) < 0
                || snd_pcm_open(out var pcm, DefaultDevice, Playback, NonBlocking) < 0)
                return;
            _ = snd_pcm_close(pcm);
            _ = snd_lib_error_set_handler(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int snd_lib_error_set_handler(IntPtr handler);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int snd_pcm_open(out IntPtr pcm, string name, int stream, int mode);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int snd_pcm_close(IntPtr pcm);
}
