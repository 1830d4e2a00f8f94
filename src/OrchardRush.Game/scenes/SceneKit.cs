using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Pieces every scene builder uses.</summary>
internal static class SceneKit
{
    /// <summary>The main camera: orthographic, looking at the origin, with the whole design column in view on any
    /// screen.</summary>
    internal static Camera MainCamera(Color background)
    {
        var camera = new SceneObject("Main Camera").At(0f, 0f, -10f).AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.SceneObject.AddComponent<ColumnCamera>();
        return camera;
    }
}
