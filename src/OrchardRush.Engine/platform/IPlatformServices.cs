namespace OrchardRush.Engine;

/// <summary>What the host operating system does for the game.</summary>
public interface IPlatformServices
{
    /// <summary>Starts opening an address with the system's handler; the task ends true once it opened, false when
    /// nothing could open it. It may end on another thread, or never.</summary>
    Task<bool> OpenAddress(string address);

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();

    /// <summary>Whether the window fills the screen; setting it switches. A host without a window never is.</summary>
    bool FullScreen
    {
        get => false;
        set { }
    }

    /// <summary>Writes a line to the platform log.</summary>
    void Log(string line);
}
