namespace OrchardRush.SceneContent;

/// <summary>Pieces every scene builder uses.</summary>
internal static class SceneKit
{
    /// <summary>How many world units the camera shows from the top of the window to the bottom.</summary>
    internal const float WorldHeight = 10f;

    /// <summary>The main camera: orthographic, <see cref="WorldHeight"/> tall, looking at the origin.</summary>
    internal static Camera MainCamera(Color background)
    {
        var camera = new SceneObject("Main Camera").At(0f, 0f, -10f).AddComponent<Camera>();
        camera.OrthographicSize = WorldHeight / 2f;
        camera.BackgroundColor = background;
        return camera;
    }
}
