namespace OrchardRush;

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

    /// <summary>A plain rectangle of one colour, <paramref name="width"/> × <paramref name="height"/> world units.</summary>
    internal static Sprite Box(Color color, float width, float height)
    {
        const float PixelsPerUnit = 32f;
        var texture = Texture.Solid("box", Math.Max(1, (int)MathF.Round(width * PixelsPerUnit)),
            Math.Max(1, (int)MathF.Round(height * PixelsPerUnit)), color);
        return Sprite.Whole(texture, texture.Width / width);
    }
}
