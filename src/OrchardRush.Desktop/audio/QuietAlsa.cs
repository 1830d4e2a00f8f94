using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Where there is no sound device, libasound writes a page of its own errors to standard error as OpenAL looks
/// for one; the game's single line says it better. Where a device opens, libasound is left to speak.</summary>
internal static class QuietAlsa
{
    private const string DefaultDevice = "default";
    private const int Playback = 0;
    private const int NonBlocking = 1;

    // Kept for the whole run: libasound holds on to the pointer.
    private static readonly Alsa.ErrorHandler s_silent = (_, _, _, _, _) => { };

    /// <summary>Tries the default device with libasound's errors held back, and keeps them held back when it does not
    /// open; a system without libasound has nothing to quiet.</summary>
    public static void WhereNoDevice()
    {
        if (!Alsa.Here
            || Alsa.snd_lib_error_set_handler(Marshal.GetFunctionPointerForDelegate(s_silent)) < 0
            || Alsa.snd_pcm_open(out var pcm, DefaultDevice, Playback, NonBlocking) < 0)
            return;
        _ = Alsa.snd_pcm_close(pcm);
        _ = Alsa.snd_lib_error_set_handler(IntPtr.Zero);
    }
}
