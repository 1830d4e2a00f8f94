namespace OrchardRush.Engine;

/// <summary>Platform services that record what they were asked to do.</summary>
public sealed class RecordingPlatform : IPlatformServices
{
    /// <summary>Every log line, in order.</summary>
    public List<string> Log { get; } = new();

    /// <summary>Every address asked to open, in order.</summary>
    public List<string> OpenedAddresses { get; } = new();

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether an address asked for opens; when false, every opening fails as on a machine with no handler.</summary>
    public bool OpensAddresses { get; set; } = true;

    /// <inheritdoc/>
    public Task<bool> OpenAddress(string address)
    {
        OpenedAddresses.Add(address);
        return Task.FromResult(OpensAddresses);
    }

    /// <inheritdoc/>
    public bool FullScreen { get; set; }

    /// <inheritdoc/>
    public void Quit() => QuitRequested = true;

    /// <inheritdoc/>
    void IPlatformServices.Log(string line) => Log.Add(line);
}
