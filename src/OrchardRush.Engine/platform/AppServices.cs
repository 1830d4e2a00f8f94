namespace OrchardRush.Engine;

/// <summary>Application services: open an address, the application identifier, quit and the log.</summary>
public static class AppServices
{
    /// <summary>The application's identifier, its package name.</summary>
    public static string Identifier => GameRuntime.Current.Identifier;

    /// <summary>Opens an address with the system's handler. Where nothing can open it, the failure is logged and
    /// <paramref name="failed"/> runs, on the frame loop, and the game goes on.</summary>
    public static void OpenAddress(string address, Action? failed = null)
    {
        var runtime = GameRuntime.Current;
        runtime.AddressOpenings.Watch(runtime.Backends.Platform.OpenAddress(address), address, failed);
    }

    /// <summary>Flushes the preferences and asks the host to end the application.</summary>
    public static void Quit() => GameRuntime.Current.Quit();

    /// <summary>Whether the window fills the screen; setting it switches.</summary>
    public static bool FullScreen
    {
        get => GameRuntime.Current.Backends.Platform.FullScreen;
        set => GameRuntime.Current.Backends.Platform.FullScreen = value;
    }

    /// <summary>Writes a line to the platform log.</summary>
    public static void Log(string line) => GameRuntime.Current.Backends.Platform.Log(line);
}
