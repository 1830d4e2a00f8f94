namespace OrchardRush.Engine;

/// <summary>Draws a sprite at its object's world placement.</summary>
public sealed class SpriteRenderer : Behaviour
{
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

    /// <inheritdoc/>
    public override void Awake() => GameRuntime.Current.AddDrawable(this);
}
