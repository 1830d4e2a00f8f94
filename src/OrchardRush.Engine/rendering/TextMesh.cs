namespace OrchardRush.Engine;

/// <summary>A line of text drawn in the world at its object's placement.</summary>
public sealed class TextMesh : Behaviour
{
    private string _text = "";
    private float _characterSize = 0.4f;
    private Color _color = Color.White;
    private TextAnchor _anchor = TextAnchor.MiddleCenter;
    private bool _bold;
    private int _sortingOrder;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set => Touch(ref _text, value);
    }

    /// <summary>The height of a line of text in world units, before the object's scale.</summary>
    public float CharacterSize
    {
        get => _characterSize;
        set => Touch(ref _characterSize, value);
    }

    /// <summary>The text colour.</summary>
    public Color Color
    {
        get => _color;
        set => Touch(ref _color, value);
    }

    /// <summary>Which point of the text sits at the object's position.</summary>
    public TextAnchor Anchor
    {
        get => _anchor;
        set => Touch(ref _anchor, value);
    }

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold
    {
        get => _bold;
        set => Touch(ref _bold, value);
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
