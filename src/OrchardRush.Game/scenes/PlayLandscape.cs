using OrchardRush.Chain;
using OrchardRush.Level;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Where the play scene's parts go in landscape: the board stays where it is in the world and the camera
/// looks at a field with the board on its left, so the board fills the screen's height; the HUD, the caption and the
/// pause button move into the strip on its right, the panels come down over the board. The banner has the strip's
/// foot, under the pause button.</summary>
internal static class PlayLandscape
{
    // Room left of the board; the field's strip then starts a little right of the board's edge.
    private const float BoardMargin = 0.3f;

    // The HUD's labels and their fields end this far under the HUD art's top edge, which is only leaves above them.
    private const float HudLeavesAbove = 0.7f;

    // The HUD art is wider than the strip; its sides are only leaves, and are cut at this width.
    private const float HudWidth = 5.5f;

    // The pause button sits under the HUD, clear of the banner along the strip's foot.
    private const float PauseBelowHud = 0.75f;

    private static readonly Vector2 s_board = new(PlayLayout.BoardOrigin.X, PlayLayout.BoardOrigin.Y + PlayBoardContent.BackdropY);

    /// <summary>The world point the camera looks at in landscape.</summary>
    internal static Vector2 FieldCentre(float boardWidth) =>
        new(s_board.X - boardWidth / 2f - BoardMargin + ScreenFit.FieldWidth / 2f, s_board.Y);

    internal static void Build(SceneObject[] covering)
    {
        var art = SceneArt.Current;
        var field = FieldCentre(art.BoardBackdrop.WorldSize.X);
        float fieldTop = field.Y + ScreenFit.FieldHeight / 2f;
        var hud = new Vector2(field.X + (ScreenFit.FieldWidth - ScreenFit.ColumnWidth) / 2f,
            fieldTop + HudLeavesAbove - PlayLayout.HudHeight / 2f);
        var hudShift = hud - new Vector2(0f, PlayLayout.HudCentreY);

        var places = new SceneObject("Arrangement").AddComponent<ArrangedPlaces>();
        var cover = places.Shift(SceneObject.Find("HudCover")!, hudShift).GetComponent<SpriteRenderer>()!;
        var cut = ClipRect.Around(hud, new Vector2(HudWidth, PlayLayout.HudHeight));
        places.OnArrange(arrangement => cover.Clip = arrangement == Arrangement.Landscape ? cut : null);
        SceneObject.Find("HudAbove")!.GetComponent<FillToScreenTop>()!.Landscape =
            (hud.X, PlayLayout.HudTop + hudShift.Y, HudWidth);
        foreach (var name in (string[])["LevelText", "TargetScoreText", "ScoreText", "TimeLeftText"])
            places.Shift(SceneObject.Find(name)!, hudShift);

        var timer = SceneObject.Find("Timer")!.GetComponent<Timer>()!;
        places.Shift(timer.Timebar.SceneObject, hudShift);
        places.Shift(timer.Warning, hudShift);
        places.Shift(SceneObject.Find("HintWatch")!.GetComponent<Hint>()!.Caption, hudShift);
        places.Place(SceneObject.Find(ButtonController.PAUSE)!,
            new Vector2(hud.X, hud.Y - PlayLayout.HudHeight / 2f - PauseBelowHud));
        foreach (var panel in (SceneObject[])[timer.PauseUI, timer.LoseUI, timer.WinUI])
            places.Place(panel, s_board);
        CoveringPanelKit.PlaceInLandscape(places, covering, s_board);
    }
}
