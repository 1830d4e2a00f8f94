using OrchardRush.Art;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The first scene: the splash art with the title, the level table's seeding, the objects that live for
/// the whole run, and the wait that fades into the home scene.</summary>
internal static class SplashScene
{
    // A fade's wait in seconds is its speed, so a speed of 1 reaches fully opaque exactly when the home scene opens.
    private const float FadeSpeed = 1f;

    // The splash's outer orange, for window margins.
    private static readonly Color s_clear = Color.FromBytes(240, 106, 58);

    internal static void Build()
    {
        SceneKit.MainCamera(s_clear);
        MenuKit.Background(BackdropKind.Splash);
        new SceneObject("DataLoader").AddComponent<DataLoader>();
        PersistentObjects.Build();
        new SceneObject("loadingwait").AddComponent<loadingwait>();
        SceneKit.FadeOverlay(FadeSpeed);
    }
}
