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

    /// <summary>Ends false when the opener cannot be started or reports that it found nothing to open the address
    /// with; true once it has handed the address on.</summary>
    public static Task<bool> Open(string address)
    {
        try
        {
            var process = Process.Start(StartInfo(address));
            return process == null ? Task.FromResult(false) : Finished(process);
        }
        catch (Win32Exception)
        {
            return Task.FromResult(false);
        }
    }

    private static async Task<bool> Finished(Process process)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode == 0;
        }
    }
}
