using System.ComponentModel;
using System.Diagnostics;

namespace OrchardRush.Desktop;

/// <summary>Opens addresses with xdg-open, found by absolute path in the folders of <c>PATH</c> only (never the folder
/// the game was started from, which a relative or empty entry would mean), the address passed as one argument and
/// never through a shell. A click again while the same address is still being opened, or just after, opens nothing
/// more: forty quick clicks start one opener. The store page, which a desktop seldom has a handler for, falls back to
/// the game's page in the software centre where one answers for <c>appstream:</c>.</summary>
internal sealed class AddressOpener(string? searchPath, TimeProvider clock)
{
    public const string Opener = "xdg-open";
    public const string StorePage = "market://details?id=";
    public const string SoftwareCentrePage = "appstream:";

    // Long enough for a handler to show its window, so clicks on a button that seems to do nothing start no more.
    private static readonly TimeSpan s_repeatWindow = TimeSpan.FromSeconds(3);

    private readonly Lock _lock = new();
    private string? _lastAddress;
    private Task<bool>? _lastOpening;
    private long _lastStarted;

    /// <summary>The opener of this process's <c>PATH</c>, on the system's clock.</summary>
    public static AddressOpener ForThisProcess() => new(Environment.GetEnvironmentVariable("PATH"), TimeProvider.System);

    /// <summary>The absolute path of the first executable regular file named <see cref="Opener"/> in an absolute
    /// folder of <paramref name="searchPath"/>, or null.</summary>
    public static string? Find(string? searchPath)
    {
        if (OperatingSystem.IsWindows())
            return null;
        foreach (string folder in (searchPath ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder))
                continue;
            var file = new FileInfo(Path.Combine(folder, Opener));
            if (file.Exists && (file.UnixFileMode & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0)
                return file.FullName;
        }
        return null;
    }

    public static ProcessStartInfo StartInfo(string opener, string address)
    {
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>Ends false when no opener can be started or every one reports that it found nothing to open the address
    /// with; true once one has handed it on.</summary>
    public Task<bool> Open(string address)
    {
        lock (_lock)
        {
            if (address == _lastAddress && _lastOpening != null
                && (!_lastOpening.IsCompleted || clock.GetElapsedTime(_lastStarted) < s_repeatWindow))
                return _lastOpening;
            _lastAddress = address;
            _lastStarted = clock.GetTimestamp();
            _lastOpening = OpenOrFallBack(address);
            return _lastOpening;
        }
    }

    private async Task<bool> OpenOrFallBack(string address)
    {
        if (Find(searchPath) is not { } opener)
            return false;
        if (await Run(opener, address).ConfigureAwait(false))
            return true;
        return address.StartsWith(StorePage, StringComparison.Ordinal)
            && await Run(opener, SoftwareCentrePage + address[StorePage.Length..]).ConfigureAwait(false);
    }

    private static async Task<bool> Run(string opener, string address)
    {
        System.Diagnostics.Process? process;
        try
        {
            process = System.Diagnostics.Process.Start(StartInfo(opener, address));
        }
        catch (Win32Exception)
        {
            return false;
        }
        if (process == null)
            return false;
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode == 0;
        }
    }
}
