namespace OrchardRush.Screens;

/// <summary>The names the scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Splash = "SplashScene";
    public const string Home = "HomeScene";
    public const string Maps = "MapsScene";
    public const string Play = "PlayScene";
}
