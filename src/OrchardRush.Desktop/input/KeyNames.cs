/*
 * Translates keys through one stateless switch; KeyboardKeys calls it on press and again on
 * release, so a key must map the same way both times or it would stay held in the game.
 */
using Microsoft.Xna.Framework.Input;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>MonoGame's keys as the engine names them; a key the engine has no name for is <see cref="Key.None"/>.</summary>
internal static class KeyNames
{
    /// <summary>
    /// The four ranges map by offset, so Key must keep its letters, digits, number pad digits and
    /// F1 to F12 in unbroken runs in MonoGame's order: Keys.D3 is 3 past Keys.D0 and gives
    /// Key.Digit0 + 3. Reordering either run would silently shift keys.
    /// </summary>
    public static Key Of(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => Key.A + (key - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.Digit0 + (key - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.NumPad0 + (key - Keys.NumPad0),
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (key - Keys.F1),
        Keys.Enter => Key.Enter,
        Keys.Space => Key.Space,
        Keys.Escape => Key.Escape,
        Keys.Pause => Key.Pause,
        Keys.Tab => Key.Tab,
        Keys.Back => Key.Backspace,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.PageUp => Key.PageUp,
        Keys.PageDown => Key.PageDown,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.Insert => Key.Insert,
        Keys.Delete => Key.Delete,
        Keys.LeftShift => Key.LeftShift,
        Keys.RightShift => Key.RightShift,
        Keys.LeftControl => Key.LeftControl,
        Keys.RightControl => Key.RightControl,
        Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt,
        _ => Key.None,
    };
}
