using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The operating system's side of the game: addresses, quitting and the log.</summary>
internal sealed class DesktopPlatform(DesktopLog log, Action exit) : IPlatformServices
{
    /// <inheritdoc/>
    public bool OpenAddress(string address) => AddressOpener.TryOpen(address);

    /// <inheritdoc/>
    public void Quit() => exit();

    /// <inheritdoc/>
    public void Log(string line) => log.Write(line);
}
