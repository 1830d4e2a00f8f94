namespace OrchardRush.Engine;

/// <summary>Whether the frame now ending would draw anything other than the frame drawn last. Objects, transforms,
/// drawables and cameras mark a change as it happens; the GUI commands, rebuilt every frame, and the screen size are
/// compared with the ones drawn last.</summary>
/// <remarks>Textures are taken as never changing their pixels once made, as the renderers' caches take them.</remarks>
internal sealed class PictureChanges
{
    private readonly List<GuiCommand> _drawnGui = new();
    private ScreenSize _drawnSize;
    private bool _marked = true;
    private bool _lost = true;

    /// <summary>Something drawn has changed, or may have.</summary>
    public void Mark() => _marked = true;

    /// <summary>The window no longer shows the frame drawn last (exposed, resized, refocused).</summary>
    public void MarkLost()
    {
        _marked = true;
        _lost = true;
    }

    /// <summary>True when the window shows no whole picture until this frame is drawn: it lost the last one or the
    /// screen changed size. Such a frame is drawn whatever the pacing.</summary>
    public bool Owed(ScreenSize size) => _lost || size != _drawnSize;

    /// <summary>True when a frame of these GUI commands on a screen of this size would look different from the last
    /// frame drawn. A held pointer always counts, so a drag is drawn every frame whatever it moves.</summary>
    public bool Differ(ScreenSize size, ReadOnlySpan<GuiCommand> gui, InputState input) =>
        _marked || size != _drawnSize || input.PointerHeld || input.PointerUp
        || !gui.SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_drawnGui));

    /// <summary>Notes the frame that was drawn; changes are counted from it on.</summary>
    public void Drawn(ScreenSize size, ReadOnlySpan<GuiCommand> gui)
    {
        _marked = false;
        _lost = false;
        _drawnSize = size;
        _drawnGui.Clear();
        _drawnGui.AddRange(gui);
    }
}
