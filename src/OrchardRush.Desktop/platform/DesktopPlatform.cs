using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The operating system's side of the game: addresses, the window's full screen, quitting and the log.</summary>
internal sealed class DesktopPlatform(DesktopLog log, Action exit, IFullScreenSwitch window) : IPlatformServices
{
    private readonly AddressOpener _opener = AddressOpener.ForThisProcess();

    /// <inheritdoc/>
    public Task<bool> OpenAddress(string address) => _opener.Open(address);

    /// <inheritdoc/>
    public bool FullScreen
    {
        get => window.FullScreen;
        set => window.FullScreen = value;
    }

    /// <inheritdoc/>
    public void Quit() => exit();

    /// <inheritdoc/>
    public void Log(string line) => log.Write(line);
}
