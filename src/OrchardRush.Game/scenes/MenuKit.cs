namespace OrchardRush;

/// <summary>Pieces the menu scenes are built from: a stretched background, buttons with a label, and text.</summary>
internal static class MenuKit
{
    internal const float BackgroundZ = 5f;

    // Children sit this far in front of their parent, so a label is drawn over its button.
    private const float InFront = -0.1f;
    private const float LabelSize = 0.32f;

    /// <summary>A background for the design screen, stretched to the screen's width.</summary>
    internal static SceneObject Background(Sprite sprite)
    {
        var background = new SceneObject("Background").At(0f, 0f, BackgroundZ);
        background.AddComponent<SpriteRenderer>().Sprite = sprite;
        background.AddComponent<MultiResolution>();
        return background;
    }

    /// <summary>A button found by <paramref name="name"/>: a sprite, a collider of its size, a press animation (the
    /// default clip <paramref name="clips"/> starts with, or the menu click) and a label.</summary>
    internal static SceneObject Button(string name, Sprite sprite, string label, float x, float y, float z = 0f,
        SceneObject? parent = null, params AnimationClip[] clips)
    {
        var button = new SceneObject(name, parent).At(x, y, z);
        button.AddComponent<SpriteRenderer>().Sprite = sprite;
        button.AddComponent<Collider2D>().Size = sprite.WorldSize;
        var animation = button.AddComponent<Animation>();
        foreach (var clip in clips.Length > 0 ? clips : [MenuClips.Click])
            animation.Add(clip);
        Text("label", label, 0f, 0f, LabelSize, button);
        return button;
    }

    /// <summary>A line of text, in front of <paramref name="parent"/> when given.</summary>
    internal static TextMesh Text(string name, string text, float x, float y, float size, SceneObject? parent = null)
    {
        var mesh = new SceneObject(name, parent).At(x, y, parent == null ? 0f : InFront).AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = size;
        mesh.Color = MenuSprites.Ink;
        return mesh;
    }
}
