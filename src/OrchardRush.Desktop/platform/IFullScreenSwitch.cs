namespace OrchardRush.Desktop;

/// <summary>The window's full screen as the game's settings see it: the platform's services switch it without knowing
/// the window.</summary>
internal interface IFullScreenSwitch
{
    /// <summary>Whether the window fills the screen; setting it switches as F11 does.</summary>
    bool FullScreen { get; set; }
}
