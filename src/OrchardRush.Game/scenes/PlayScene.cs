/*
 * Builds the play scene's pieces in turn; the landscape step comes last because it needs the
 * covering cards that the level step returns.
 */
namespace OrchardRush.SceneContent;

internal static class PlayScene
{
    internal static void Build()
    {
        SceneKit.MainCamera(Color.FromBytes(250, 236, 210), PlayLandscape.FieldCentre(SceneArt.Current.BoardBackdrop.WorldSize.X));
        SceneKit.FadeOverlay(SceneKit.FadeInSpeed);
        PlayBoardContent.Build();
        var covering = PlayLevelContent.Build();
        PlayHintContent.Build();
        PlayLessonContent.Build();
        PlayLandscape.Build(covering);
    }
}
