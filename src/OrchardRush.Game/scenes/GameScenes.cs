using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Every scene of the game, registered by name; the splash scene comes first.</summary>
public static class GameScenes
{
    public const string First = SceneNames.Splash;

    public static SceneRegistry Create() => new SceneRegistry()
        .Add(SceneNames.Splash, SplashScene.Build)
        .Add(SceneNames.Home, HomeScene.Build)
        .Add(SceneNames.Maps, MapsScene.Build)
        .Add(SceneNames.Play, PlayScene.Build);
}
