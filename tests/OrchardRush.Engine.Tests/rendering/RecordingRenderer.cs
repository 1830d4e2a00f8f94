namespace OrchardRush.Engine.Tests;

/// <summary>A renderer that keeps what the last frame drew, by object and texture name, and logs each frame it draws.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public ScreenSize ScreenSize { get; } = new(540, 960);

    public List<string> Drawn { get; } = [];

    public List<string> GuiDrawn { get; } = [];

    public void Render(RenderFrame frame)
    {
        Drawn.Clear();
        foreach (var drawable in frame.Drawables)
            Drawn.Add(drawable.SceneObject.Name);
        GuiDrawn.Clear();
        foreach (var command in frame.Gui)
            GuiDrawn.Add(command.Texture.Name);
        TestWorld.Events.Add($"render frame {Time.FrameCount}");
    }
}
