using Microsoft.Xna.Framework.Input;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The keys that went down between two frames, from the window's key events so a quick tap is never missed;
/// held keys do not repeat. The window's own keys (full screen) are offered to it first and kept from the game.</summary>
internal sealed class KeyboardKeys
{
    private readonly HashSet<Keys> _held = new();
    private readonly Func<Keys, bool> _windowKey;
    private KeySet _down;
    private KeySet _gameHeld;
    private int _backPresses;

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

    /// <summary>The game's keys held now, with those that went down since the last take, so a tap is held for a frame.
    /// </summary>
    public KeySet Held => _gameHeld.Union(_down);

    /// <summary>The keys that went down since the last take, and whether the back key (Escape) is among them. Each
    /// Escape press is the back key of a frame of its own, so two quick ones are two.</summary>
    public (KeySet Down, bool Back) Take()
    {
        var down = _down;
        _down = KeySet.Empty;
        if (_backPresses == 0)
            return (down, false);
        _backPresses--;
        return (down.With(Key.Escape), true);
    }

    private void OnKeyDown(Keys key)
    {
        if (!_held.Add(key))
            return;
        if (key == Keys.Escape)
            _backPresses++;
        else if (!_windowKey(key))
        {
            _down = _down.With(KeyNames.Of(key));
            _gameHeld = _gameHeld.With(KeyNames.Of(key));
        }
    }
}
