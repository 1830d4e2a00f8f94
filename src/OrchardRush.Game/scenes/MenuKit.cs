using OrchardRush.Art;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Pieces the menu scenes are built from: a backdrop, buttons and text.</summary>
internal static class MenuKit
{
    internal const float BackgroundZ = 5f;

    // A round button's painted disc with its base reaches this share of the sprite's width from the centre.
    private const float RoundButtonReach = 0.46f;

    // Children sit this far in front of their parent.
    private const float InFront = -0.1f;

    /// <summary>The backdrop behind everything, painted for the screen's real size and again whenever it changes; in
    /// landscape the <paramref name="wide"/> kind when given.</summary>
    internal static SceneObject Background(BackdropKind kind, BackdropKind? wide = null)
    {
        var background = new SceneObject("Background").At(0f, 0f, BackgroundZ);
        background.AddComponent<SpriteRenderer>();
        background.AddComponent<ScreenBackdrop>().Painting = screen =>
            SceneArt.Backdrop(ScreenArrangement.Of(screen) == Arrangement.Landscape ? wide ?? kind : kind, screen);
        return background;
    }

    /// <summary>A button found by <paramref name="name"/>: its art, pressed while held and raised under the pointer, a
    /// collider on the painted shape, and a press animation (the default clip <paramref name="clips"/> starts with, or
    /// the menu click).</summary>
    internal static SceneObject Button(string name, ButtonSprites look, float x, float y, float z = 0f,
        SceneObject? parent = null, params AnimationClip[] clips) => Switch(name, [look], x, y, z, parent, clips);

    /// <summary>A button whose look changes with a state, as <see cref="Button"/>; it starts with the first look.</summary>
    internal static SceneObject Switch(string name, ButtonSprites[] looks, float x, float y, float z = 0f,
        SceneObject? parent = null, params AnimationClip[] clips)
    {
        var button = new SceneObject(name, parent).At(x, y, z);
        var sprite = looks[0].Normal;
        button.AddComponent<SpriteRenderer>().Sprite = sprite;
        button.AddComponent<ButtonLook>().Looks = looks;
        var collider = button.AddComponent<Collider2D>();
        var size = sprite.WorldSize;
        if (MathF.Abs(size.X - size.Y) < 0.01f)
            collider.Radius = size.X * RoundButtonReach;
        else
            collider.Size = size;
        var animation = button.AddComponent<Animation>();
        foreach (var clip in clips.Length > 0 ? clips : [MenuClips.Click])
            animation.Add(clip);
        return button;
    }

    /// <summary>Marks a button that acts whatever the menu lock says (the page buttons, the pause button), so its
    /// look and the hand cursor do not wait on the lock either.</summary>
    internal static SceneObject FreeOfLock(SceneObject button)
    {
        button.GetComponent<ButtonLook>()!.HeldByLock = false;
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
