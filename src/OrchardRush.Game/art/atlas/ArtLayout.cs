namespace OrchardRush.Art;

/// <summary>Where the art leaves room for live content: world units from the sprite's centre, y up.</summary>
public static class ArtLayout
{
    /// <summary>Centre of the Level number field on the HUD panel.</summary>
    public static readonly Vector2 HudLevelNumber = new(-1.8f, 0.5f);

    /// <summary>Centre of the Target number field on the HUD panel.</summary>
    public static readonly Vector2 HudTargetNumber = new(0f, 0.5f);

    /// <summary>Centre of the Score number field on the HUD panel.</summary>
    public static readonly Vector2 HudScoreNumber = new(1.8f, 0.5f);

    /// <summary>Size of each HUD number field.</summary>
    public static readonly Vector2 HudNumberFieldSize = new(1.5f, 0.6f);

    /// <summary>The HUD panel's colour along its top edge, so a tall screen can carry the panel on up to its top.</summary>
    public static Color HudTopColor => Color.FromBytes(HudPainter.Top.Red, HudPainter.Top.Green, HudPainter.Top.Blue);

    /// <summary>Centre of the recess the time bar sits in on the HUD panel.</summary>
    public static readonly Vector2 HudTimeBar = new(0f, -0.6f);

    /// <summary>Centre of the Score number field on the win panel.</summary>
    public static readonly Vector2 WinScoreNumber = new(0.72f, 0.28f);

    /// <summary>Centre of the Target number field on the win panel.</summary>
    public static readonly Vector2 WinTargetNumber = new(0.72f, -0.32f);

    /// <summary>Centre of the Best number field on the win panel.</summary>
    public static readonly Vector2 WinBestNumber = new(0.72f, -0.92f);

    /// <summary>Size of each win panel number field.</summary>
    public static readonly Vector2 WinNumberFieldSize = new(2.1f, 0.5f);

    /// <summary>Centres of the three star wells on the win panel, left to right.</summary>
    public static readonly IReadOnlyList<Vector2> WinStarWells = [new(-1.15f, 1.18f), new(0f, 1.32f), new(1.15f, 1.18f)];

    /// <summary>Height of the free row for buttons near the bottom of every panel.</summary>
    public const float PanelButtonRowY = -1.82f;

    /// <summary>Centre of the level number on a tile.</summary>
    public static readonly Vector2 TileNumber = new(0f, 0.2f);

    /// <summary>Centre of the star rating strip on a tile.</summary>
    public static readonly Vector2 TileStars = new(0f, -0.3f);

    /// <summary>The scale tile digits are always shown at (they are painted for it).</summary>
    public const float TileDigitScale = 0.45f;
}
