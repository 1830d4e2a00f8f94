namespace OrchardRush.Engine;

/// <summary>Which point of a text sits at its object's position.</summary>
public enum TextAnchor
{
    /// <summary>The middle of the text's left edge.</summary>
    MiddleLeft,

    /// <summary>The centre of the text.</summary>
    MiddleCenter,

    /// <summary>The middle of the text's right edge.</summary>
    MiddleRight,
}
