using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Where the home scene's buttons go in landscape: the logo is painted left of the middle, and right of it
/// stand the play button and under it the round buttons, in rows of up to four in the order given, so a button added
/// to the list finds its place; the store notice comes under them, clear of the banner at the strip's foot.</summary>
internal static class HomeLandscape
{
    private const int PerRow = 4;
    private const float ColumnX = 2.6f;
    private const float PlayY = 1.5f;
    private const float FirstRowY = 0.3f;
    private const float RowStep = 1.15f;
    private const float ButtonStep = 1.2f;
    private const float NoticeY = -1.85f;

    internal static void Build(SceneObject play, IReadOnlyList<SceneObject> round, SceneObject notice, SceneObject[] panels)
    {
        var places = new SceneObject("Arrangement").AddComponent<ArrangedPlaces>();
        places.Place(play, new Vector2(ColumnX, PlayY));
        for (int i = 0; i < round.Count; i++)
        {
            int row = i / PerRow, inRow = Math.Min(PerRow, round.Count - row * PerRow);
            float x = ColumnX + (i % PerRow - (inRow - 1) / 2f) * ButtonStep;
            places.Place(round[i], new Vector2(x, FirstRowY - row * RowStep));
        }
        places.Place(notice, new Vector2(ColumnX, NoticeY));
        CoveringPanelKit.PlaceInLandscape(places, panels, new Vector2(-(ScreenFit.FieldWidth - ScreenFit.ColumnWidth) / 2f, 0f));
    }
}
