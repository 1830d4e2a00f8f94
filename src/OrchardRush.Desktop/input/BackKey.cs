using Microsoft.Xna.Framework.Input;

namespace OrchardRush.Desktop;

/// <summary>Escape as the back key, from the window's key events so a quick tap is never missed; held keys do not
/// repeat. Other keys go to the handler it is given.</summary>
internal sealed class BackKey
{
    private readonly HashSet<Keys> _held = new();
    private readonly Action<Keys> _otherKey;
    private int _presses;

    public BackKey(GameWindow window, Action<Keys> otherKey)
    {
        _otherKey = otherKey;
        window.KeyDown += (_, e) => OnKeyDown(e.Key);
        window.KeyUp += (_, e) => _held.Remove(e.Key);
    }

    /// <summary>True once for each press since the last frame that took one.</summary>
    public bool TakePress()
    {
        if (_presses == 0)
            return false;
        _presses--;
        return true;
    }

    private void OnKeyDown(Keys key)
    {
        if (!_held.Add(key))
            return;
        if (key == Keys.Escape)
            _presses++;
        else
            _otherKey(key);
    }
}
