namespace OrchardRush.Engine;

/// <summary>A renderer that draws nothing and remembers what the last frame it was handed would have drawn.</summary>
public sealed class HeadlessRenderer(ScreenSize screenSize) : IRenderer
{
    /// <inheritdoc/>
    public ScreenSize ScreenSize { get; set; } = screenSize;

    /// <summary>How many drawables the last frame drew.</summary>
    public int LastDrawableCount { get; private set; }

    /// <summary>How many GUI commands the last frame drew.</summary>
    public int LastGuiCount { get; private set; }

    /// <summary>How many frames were handed to it.</summary>
    public int FramesDrawn { get; private set; }

    /// <inheritdoc/>
    public void Render(RenderFrame frame)
    {
        FramesDrawn++;
        LastDrawableCount = frame.Drawables.Length;
        LastGuiCount = frame.Gui.Length;
    }
}
