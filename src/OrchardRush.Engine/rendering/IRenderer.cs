namespace OrchardRush.Engine;

/// <summary>The drawing surface.</summary>
public interface IRenderer
{
    /// <summary>The surface's size in pixels.</summary>
    ScreenSize ScreenSize { get; }

    /// <summary>Draws one frame.</summary>
    void Render(RenderFrame frame);
}
