using OrchardRush.Art;

namespace OrchardRush.SceneContent;

/// <summary>Where the play scene's parts sit. Depth runs toward the camera as z falls: the orchard behind everything,
/// the board at 0, the HUD that hides the fruits waiting above the board in front of it, the panels in front of all.</summary>
internal static class PlayLayout
{
    // How far left of the bar's end the alarm's centre sits, so it overlaps the bar's start.
    private const float WarningLead = 0.25f;

    // The fill above the HUD overlaps the art's top rows, which fade in its last pixels.
    private const float HudSeam = 0.05f;

    /// <summary>World position of the board object the fruits are placed under.</summary>
    internal static readonly Vector3 BoardOrigin = new(0f, -0.85f, 0f);

    /// <summary>The HUD covers the screen from this world y upward.</summary>
    internal const float HudBottom = 1.5f;

    /// <summary>The HUD art's height; it reaches past the top of the view.</summary>
    internal const float HudHeight = 3.9f;

    internal const float HudCentreY = HudBottom + HudHeight / 2f;

    /// <summary>A little below the HUD art's top edge, where a fill carrying it on upward starts.</summary>
    internal const float HudTop = HudBottom + HudHeight - HudSeam;

    /// <summary>The HUD numbers, centred in the art's fields.</summary>
    internal static readonly Vector2 LevelNumber = OnHud(ArtLayout.HudLevelNumber);
    internal static readonly Vector2 TargetNumber = OnHud(ArtLayout.HudTargetNumber);
    internal static readonly Vector2 ScoreNumber = OnHud(ArtLayout.HudScoreNumber);

    /// <summary>The full time bar's world length, whatever the resolution of its texture.</summary>
    internal const float TimeBarLength = 3.5f;

    /// <summary>The time bar's left end, which stays put as it shortens, in the art's recess.</summary>
    internal static readonly Vector2 TimeBarLeft = OnHud(ArtLayout.HudTimeBar) - new Vector2(TimeBarLength / 2f, 0f);

    /// <summary>The time left, in its field right of the bar, clear of the alarm at the bar's other end.</summary>
    internal static readonly Vector2 TimeText = OnHud(ArtLayout.HudTimeText);

    /// <summary>The alarm rings over the bar's left end.</summary>
    internal static readonly Vector2 Warning = TimeBarLeft - new Vector2(WarningLead, 0f);

    /// <summary>Below the board's corner and clear of the banner along the bottom edge.</summary>
    internal static readonly Vector2 PauseButton = new(2.3f, -3.7f);

    internal const float BoardBackdropZ = 1f;
    internal const float HudZ = -2f;
    internal const float PanelZ = -5f;

    private static Vector2 OnHud(Vector2 offset) => new(offset.X, HudCentreY + offset.Y);
}
