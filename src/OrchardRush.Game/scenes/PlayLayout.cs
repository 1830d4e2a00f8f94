namespace OrchardRush;

/// <summary>Where the play scene's parts sit. Depth runs toward the camera as z falls: the board at 0, the HUD that
/// hides the fruits waiting above the board in front of it, the panels in front of everything.</summary>
internal static class PlayLayout
{
    /// <summary>World position of the board object the fruits are placed under.</summary>
    internal static readonly Vector3 BoardOrigin = new(0f, -1.1f, 0f);

    /// <summary>The HUD covers the screen from this world y upward.</summary>
    internal const float HudBottom = 1.25f;

    internal const float BackgroundZ = 5f;
    internal const float BoardBackdropZ = 1f;
    internal const float HudZ = -2f;
    internal const float PanelZ = -5f;
}
