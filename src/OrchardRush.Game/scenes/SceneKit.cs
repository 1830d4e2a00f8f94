using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Pieces every scene builder uses.</summary>
internal static class SceneKit
{
    // A scene clears from the overlay in a third of a second: quick enough that a player never waits on it.
    internal const float FadeInSpeed = 3f;

    /// <summary>The main camera: orthographic, looking at the origin, with the whole design column in view on any
    /// screen; in landscape looking at <paramref name="landscapeCentre"/>, with the whole field in view.</summary>
    internal static Camera MainCamera(Color background, Vector2 landscapeCentre = default)
    {
        var camera = new SceneObject("Main Camera").At(0f, 0f, -10f).AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.SceneObject.AddComponent<ColumnCamera>().LandscapeCentre = landscapeCentre;
        return camera;
    }

    /// <summary>The fade overlay; it starts opaque, so the scene fades in from it as it opens. It is drawn only, so
    /// the scene takes presses from its first frame.</summary>
    internal static Fading FadeOverlay(float speed)
    {
        var fading = new SceneObject(loadingwait.FadeObject).AddComponent<Fading>();
        fading.fadeOutTexture = MenuSprites.FadeOverlay;
        fading.fadeSpeed = speed;
        return fading;
    }
}
