namespace OrchardRush.Engine;

/// <summary>A line of text drawn in the world at its object's placement.</summary>
public sealed class TextMesh : Behaviour
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>The height of a line of text in world units, before the object's scale.</summary>
    public float CharacterSize { get; set; } = 0.4f;

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text sits at the object's position.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; set; }

    /// <summary>Draw order across z: higher orders are drawn in front.</summary>
    public int SortingOrder { get; set; }

    /// <inheritdoc/>
    public override void Awake() => GameRuntime.Current.Drawables.Add(this);
}
