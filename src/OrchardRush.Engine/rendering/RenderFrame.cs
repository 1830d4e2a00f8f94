namespace OrchardRush.Engine;

/// <summary>What one frame draws: the visible sprite renderers and text meshes back to front, then the GUI commands
/// deepest first.</summary>
public readonly ref struct RenderFrame(Camera? camera, ReadOnlySpan<Behaviour> drawables, ReadOnlySpan<GuiCommand> gui)
{
    /// <summary>The camera the scene is seen through, or null for none.</summary>
    public Camera? Camera { get; } = camera;

    /// <summary><see cref="SpriteRenderer"/> and <see cref="TextMesh"/> components in drawing order.</summary>
    public ReadOnlySpan<Behaviour> Drawables { get; } = drawables;

    /// <summary>GUI commands in drawing order.</summary>
    public ReadOnlySpan<GuiCommand> Gui { get; } = gui;
}
