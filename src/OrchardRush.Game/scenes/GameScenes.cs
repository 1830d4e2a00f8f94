using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Every scene of the game, registered by name; the splash scene comes first.</summary>
public static class GameScenes
{
    public const string First = SceneNames.Splash;

    public static SceneRegistry Create() => new SceneRegistry()
        .Add(SceneNames.Splash, ForTheScreen(SplashScene.Build))
        .Add(SceneNames.Home, ForTheScreen(HomeScene.Build))
        .Add(SceneNames.Maps, ForTheScreen(MapsScene.Build))
        .Add(SceneNames.Play, ForTheScreen(PlayScene.Build));

    // Each scene is built from art painted for the screen it opens on; a scene already open keeps its own.
    private static Action ForTheScreen(Action build) => () =>
    {
        SceneArt.UseFor(ScreenFit.Screen);
        build();
    };
}
