namespace OrchardRush.Engine;

/// <summary>Draws a sprite at its object's world placement.</summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>The sprite drawn, or null for nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A tint multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draw order across z: higher orders are drawn in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, only the part of the sprite inside this world rectangle is drawn.</summary>
    public ClipRect? Clip { get; set; }

    /// <inheritdoc/>
    public override void Awake() => GameRuntime.Current.Drawables.Add(this);
}
