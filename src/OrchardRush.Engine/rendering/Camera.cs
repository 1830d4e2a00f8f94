using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>An orthographic camera looking down the z axis; the first one created is the main camera.</summary>
public sealed class Camera : Behaviour
{
    private float _orthographicSize = 5f;
    private Color _backgroundColor = Color.Black;

    /// <summary>Half the world height the view shows.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => Touch(ref _orthographicSize, value);
    }

    /// <summary>The colour the frame is cleared to.</summary>
    public Color BackgroundColor
    {
        get => _backgroundColor;
        set => Touch(ref _backgroundColor, value);
    }

    /// <summary>The scene's main camera, or null.</summary>
    public static Camera? Main => GameRuntime.Current.MainCamera;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Math.Max(1, GameRuntime.Current.ScreenSize.Height);

    /// <inheritdoc/>
    public override void Awake()
    {
        GameRuntime.Current.MainCamera ??= this;
        PictureTouched();
    }

    /// <summary>The world point under a screen point (pixels from the top left).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var size = GameRuntime.Current.ScreenSize;
        var centre = Transform.Position;
        return new Vector2(centre.X + (screen.X - size.Width / 2f) * UnitsPerPixel,
            centre.Y + (size.Height / 2f - screen.Y) * UnitsPerPixel);
    }

    /// <summary>The screen point (pixels from the top left) of a world point.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var size = GameRuntime.Current.ScreenSize;
        var centre = Transform.Position;
        return new Vector2(size.Width / 2f + (world.X - centre.X) / UnitsPerPixel,
            size.Height / 2f - (world.Y - centre.Y) / UnitsPerPixel);
    }

    /// <summary>True when a world point is on the screen.</summary>
    public bool Sees(Vector2 world)
    {
        var size = GameRuntime.Current.ScreenSize;
        var screen = WorldToScreen(world);
        return screen.X >= 0f && screen.Y >= 0f && screen.X <= size.Width && screen.Y <= size.Height;
    }
}
