namespace OrchardRush.Art;

/// <summary>Where the art leaves room for live content: world units from the sprite's centre, y up.</summary>
public static class ArtLayout
{
    /// <summary>The volume slider's groove, whose length is the knob's travel with the knob's own width, and its knob.</summary>
    public const float SliderWidth = 2.2f;
    public const float SliderHeight = 0.3f;
    public const float SliderKnobSize = 0.56f;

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
    public static readonly Vector2 HudTimeBar = new(-0.45f, -0.6f);

    /// <summary>Centre of the field beside the time bar that the time left is written in.</summary>
    public static readonly Vector2 HudTimeText = new(1.875f, -0.6f);

    /// <summary>Size of the time left's field.</summary>
    public static readonly Vector2 HudTimeTextSize = new(0.83f, 0.44f);

    /// <summary>Centre of the Level number field on the win panel.</summary>
    public static readonly Vector2 WinLevelNumber = new(0.72f, 0.42f);

    /// <summary>Centre of the Score number field on the win panel.</summary>
    public static readonly Vector2 WinScoreNumber = new(0.72f, -0.04f);

    /// <summary>Centre of the Target number field on the win panel.</summary>
    public static readonly Vector2 WinTargetNumber = new(0.72f, -0.5f);

    /// <summary>Centre of the Best number field on the win panel.</summary>
    public static readonly Vector2 WinBestNumber = new(0.72f, -0.96f);

    /// <summary>Centre of the Level number field on the lose panel.</summary>
    public static readonly Vector2 LoseLevelNumber = new(0.72f, 0.24f);

    /// <summary>Centre of the Score number field on the lose panel.</summary>
    public static readonly Vector2 LoseScoreNumber = new(0.72f, -0.2f);

    /// <summary>Centre of the Target number field on the lose panel.</summary>
    public static readonly Vector2 LoseTargetNumber = new(0.72f, -0.64f);

    /// <summary>Centre of the line under the lose panel's numbers that says how many points were missing.</summary>
    public static readonly Vector2 LoseShortText = new(0f, -1.08f);

    /// <summary>Size of each number field on the result panels.</summary>
    public static readonly Vector2 PanelNumberFieldSize = new(2.1f, 0.4f);

    /// <summary>Centres of the three star wells on the win panel, left to right.</summary>
    public static readonly IReadOnlyList<Vector2> WinStarWells = [new(-1.15f, 1.18f), new(0f, 1.32f), new(1.15f, 1.18f)];

    /// <summary>Height of the free row for buttons near the bottom of every panel.</summary>
    public const float PanelButtonRowY = -1.82f;

    /// <summary>Centre of the level number on a tile.</summary>
    public static readonly Vector2 TileNumber = new(0f, 0.2f);

    /// <summary>Centre of the star rating strip on a tile.</summary>
    public static readonly Vector2 TileStars = new(0f, -0.3f);

    /// <summary>Where the hint hand's fingertip lies from the centre of its sprite.</summary>
    public static Vector2 HintFingertip => HintPainter.Fingertip;

    /// <summary>The scale tile digits are always shown at (they are painted for it).</summary>
    public const float TileDigitScale = 0.45f;
}
