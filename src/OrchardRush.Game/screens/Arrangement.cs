namespace OrchardRush.Screens;

/// <summary>How a scene is laid out: in the tall design column, or spread across a wide screen.</summary>
public enum Arrangement
{
    Portrait,
    Landscape,
}
