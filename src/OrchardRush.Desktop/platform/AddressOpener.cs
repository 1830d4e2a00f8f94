using System.ComponentModel;
using System.Diagnostics;

namespace OrchardRush.Desktop;

/// <summary>Opens addresses with xdg-open, the address passed as one argument and never through a shell.</summary>
internal static class AddressOpener
{
    public const string Opener = "xdg-open";

    public static ProcessStartInfo StartInfo(string address)
    {
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>False when the opener could not be started.</summary>
    public static bool TryOpen(string address)
    {
        try
        {
            using var process = Process.Start(StartInfo(address));
            return process != null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
