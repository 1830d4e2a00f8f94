namespace OrchardRush.Engine;

/// <summary>What the host operating system does for the game.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an address with the system's handler; false when nothing could open it.</summary>
    bool OpenAddress(string address);

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();

    /// <summary>Writes a line to the platform log.</summary>
    void Log(string line);
}
