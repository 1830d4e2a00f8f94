namespace OrchardRush;

/// <summary>Where the play scene's parts sit. Depth runs toward the camera as z falls: the board at 0, the HUD that
/// hides the fruits waiting above the board in front of it, the panels in front of everything.</summary>
internal static class PlayLayout
{
    /// <summary>World position of the board object the fruits are placed under.</summary>
    internal static readonly Vector3 BoardOrigin = new(0f, -1.1f, 0f);

    /// <summary>The HUD covers the screen from this world y upward.</summary>
    internal const float HudBottom = 1.25f;

    /// <summary>The HUD's labels ("Level", "Target", "Score") sit on this row, their numbers on the next.</summary>
    internal const float HudLabelY = 4.55f;
    internal const float HudNumberY = 4.1f;
    internal const float LevelX = -1.85f;
    internal const float TargetX = 0f;
    internal const float ScoreX = 1.85f;

    /// <summary>The time bar's left end; it is 4.4 units long when full.</summary>
    internal static readonly Vector2 TimeBarLeft = new(-2.2f, 3.4f);

    internal static readonly Vector2 PauseButton = new(2.2f, 2.35f);
    internal static readonly Vector2 Warning = new(-2.2f, 2.35f);

    internal const float BackgroundZ = 5f;
    internal const float BoardBackdropZ = 1f;
    internal const float HudZ = -2f;
    internal const float PanelZ = -5f;
}
