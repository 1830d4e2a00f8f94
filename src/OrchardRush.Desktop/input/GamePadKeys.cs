using Microsoft.Xna.Framework.Input;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The first gamepad as the keys it stands for: the D-pad and the left stick are the arrows, A is Enter, B is
/// Escape (back) and Start is Pause, which pauses a level and elsewhere presses the screen's main button. A button goes
/// down once when pressed and is held while it stays pressed.</summary>
internal sealed class GamePadKeys(Func<GamePadState> read)
{
    // Past this much of its travel the stick counts as pushed; a diagonal pushes two arrows.
    private const float StickThreshold = 0.5f;

    private static readonly Key[] s_keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Escape, Key.Pause];

    private KeySet _held;

    /// <summary>The first gamepad, through SDL's game controller database; a virtual pad's buttons are set first.</summary>
    public GamePadKeys(VirtualPad? virtualPad)
        : this(() =>
        {
            virtualPad?.Apply();
            return GamePad.GetState(PlayerIndex.One);
        })
    {
    }

    /// <summary>The keys that went down since the last poll, and those held now.</summary>
    public (KeySet Down, KeySet Held) Poll()
    {
        var state = read();
        var held = state.IsConnected ? KeysOf(state) : KeySet.Empty;
        var down = held;
        foreach (var key in s_keys)
            if (_held.Contains(key))
                down = down.Without(key);

        _held = held;
        return (down, held);
    }

    private static KeySet KeysOf(GamePadState state)
    {
        var keys = KeySet.Empty;
        var stick = state.ThumbSticks.Left;
        if (state.DPad.Left == ButtonState.Pressed || stick.X < -StickThreshold)
            keys = keys.With(Key.Left);
        if (state.DPad.Right == ButtonState.Pressed || stick.X > StickThreshold)
            keys = keys.With(Key.Right);
        if (state.DPad.Up == ButtonState.Pressed || stick.Y > StickThreshold)
            keys = keys.With(Key.Up);
        if (state.DPad.Down == ButtonState.Pressed || stick.Y < -StickThreshold)
            keys = keys.With(Key.Down);
        if (state.Buttons.A == ButtonState.Pressed)
            keys = keys.With(Key.Enter);
        if (state.Buttons.B == ButtonState.Pressed)
            keys = keys.With(Key.Escape);
        if (state.Buttons.Start == ButtonState.Pressed)
            keys = keys.With(Key.Pause);
        return keys;
    }
}
