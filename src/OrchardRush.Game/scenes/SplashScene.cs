namespace OrchardRush;

/// <summary>The first scene: the title on a plain background, the level table's seeding, the objects that live for
/// the whole run, and the wait that fades into the home scene.</summary>
internal static class SplashScene
{
    // A fade's wait in seconds is its speed, so a speed of 1 reaches fully opaque exactly when the home scene opens.
    private const float FadeSpeed = 1f;
    private const float TitleSize = 0.8f;

    internal static void Build()
    {
        SceneKit.MainCamera(Color.FromBytes(250, 236, 210));
        MenuKit.Background(MenuSprites.SplashBackground());
        MenuKit.Text("Title", AppInfo.Title, 0f, 0.5f, TitleSize).Bold = true;
        new SceneObject("DataLoader").AddComponent<DataLoader>();
        PersistentObjects.Build();
        new SceneObject("loadingwait").AddComponent<loadingwait>();
        var fading = new SceneObject(loadingwait.FadeObject).AddComponent<Fading>();
        fading.fadeOutTexture = MenuSprites.FadeOverlay();
        fading.fadeSpeed = FadeSpeed;
    }
}
