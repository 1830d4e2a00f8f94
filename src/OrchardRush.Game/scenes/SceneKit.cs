namespace OrchardRush.SceneContent;

/// <summary>Pieces every scene builder uses.</summary>
internal static class SceneKit
{
    /// <summary>The main camera: orthographic, 10 world units tall, looking at the origin.</summary>
    internal static Camera MainCamera(Color background)
    {
        var camera = new SceneObject("Main Camera").At(0f, 0f, -10f).AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }
}
