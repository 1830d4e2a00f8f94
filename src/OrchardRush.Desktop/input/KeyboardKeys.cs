using Microsoft.Xna.Framework.Input;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The keys that went down between two frames, from the window's key events so a quick tap is never missed;
/// held keys do not repeat, and presses go down one a frame in the order they came. The window's own keys
/// (full screen) are offered to it first and kept from the game.</summary>
internal sealed class KeyboardKeys
{
    private readonly HashSet<Keys> _held = new();
    private readonly Func<Keys, bool> _windowKey;
    private readonly KeyPresses _presses = new();
    private KeySet _gameHeld;

    public KeyboardKeys(GameWindow window, Func<Keys, bool> windowKey)
    {
        _windowKey = windowKey;
        window.KeyDown += (_, e) => OnKeyDown(e.Key);
        window.KeyUp += (_, e) =>
        {
            _held.Remove(e.Key);
            _gameHeld = _gameHeld.Without(KeyNames.Of(e.Key));
        };
    }

    /// <summary>The game's keys held now, with those the next take brings down, so a tap is held for a frame; Escape,
    /// the back key, is never held.</summary>
    public KeySet Held => _gameHeld.Union(_presses.Next).Without(Key.Escape);

    /// <summary>The key that goes down in this frame, and whether it is the back key (Escape).</summary>
    public (KeySet Down, bool Back) Take()
    {
        var down = _presses.Take();
        return (down, down.Contains(Key.Escape));
    }

    private void OnKeyDown(Keys key)
    {
        if (!_held.Add(key))
            return;
        if (key == Keys.Escape)
            _presses.Add(Key.Escape);
        else if (!_windowKey(key))
        {
            _presses.Add(KeyNames.Of(key));
            _gameHeld = _gameHeld.With(KeyNames.Of(key));
        }
    }
}
