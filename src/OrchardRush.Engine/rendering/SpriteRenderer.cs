namespace OrchardRush.Engine;

/// <summary>Draws a sprite at its object's world placement.</summary>
public sealed class SpriteRenderer : Behaviour
{
    private const int NoClip = 0;

    // An index into the runtime's few clip rectangles, which fits where the renderer had room to spare: renderers are
    // cloned with every effect, and a rectangle of its own would make each one bigger.
    private int _clip;

    private Sprite? _sprite;
    private Color _color = Color.White;
    private int _sortingOrder;

    /// <summary>The sprite drawn, or null for nothing.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!Sprite.DrawnAlike(_sprite, value))
                PictureTouched();
            _sprite = value;
        }
    }

    /// <summary>A tint multiplied with the sprite's pixels.</summary>
    public Color Color
    {
        get => _color;
        set => Touch(ref _color, value);
    }

    /// <summary>Draw order across z: higher orders are drawn in front.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => Touch(ref _sortingOrder, value);
    }

    /// <summary>When set, only the part of the sprite inside this world rectangle is drawn.</summary>
    public ClipRect? Clip
    {
        get => _clip == NoClip ? null : GameRuntime.Current.ClipAt(_clip - 1);
        set => _clip = value is { } clip ? GameRuntime.Current.ClipIndex(clip) + 1 : NoClip;
    }

    /// <inheritdoc/>
    public override void Awake() => GameRuntime.Current.AddDrawable(this);
}
