namespace OrchardRush.Engine;

/// <summary>Application services: open an address, the application identifier, quit and the log.</summary>
public static class AppServices
{
    /// <summary>The application's identifier, its package name.</summary>
    public static string Identifier => GameRuntime.Current.Identifier;

    /// <summary>Opens an address with the system's handler; a failure is logged and the game goes on.</summary>
    public static void OpenAddress(string address)
    {
        if (!GameRuntime.Current.Backends.Platform.OpenAddress(address))
            Log($"Could not open {address}: no handler is available.");
    }

    /// <summary>Flushes the preferences and asks the host to end the application.</summary>
    public static void Quit() => GameRuntime.Current.Quit();

    /// <summary>Writes a line to the platform log.</summary>
    public static void Log(string line) => GameRuntime.Current.Backends.Platform.Log(line);
}
