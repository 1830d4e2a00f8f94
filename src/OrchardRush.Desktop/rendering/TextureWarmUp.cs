using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Puts the art on the GPU in the ticks that draw nothing (the splash and home at rest), one texture a tick,
/// so the screens that first draw it (home, the map, a level, each panel) do not upload it in their opening frame:
/// under software OpenGL the art's atlas takes 4 ms, a backdrop 1 to 1.5 ms.</summary>
/// <remarks>Only for the screen size the art was painted for: once the window has another size, that art is no longer
/// what the scenes draw.</remarks>
internal sealed class TextureWarmUp(TextureCache cache, Task<IReadOnlyList<EngineTexture>>? textures, ScreenSize screen)
{
    private IReadOnlyList<EngineTexture>? _ready;
    private int _next;
    // Nothing left to put on the GPU.
    private bool _done = textures == null;

    /// <summary>Call in a tick that draws nothing: uploads the next texture, once the art is ready.</summary>
    public void Advance(ScreenSize current)
    {
        if (_done)
            return;
        if (current != screen)
        {
            _done = true;
            return;
        }
        if (_ready == null)
        {
            if (textures is not { IsCompleted: true } task)
                return;
            if (!task.IsCompletedSuccessfully)
            {
                _done = true;
                return;
            }
            _ready = task.Result;
        }
        while (_next < _ready.Count)
            if (cache.Upload(_ready[_next++]))
                break;
        _done = _next >= _ready.Count;
    }
}
