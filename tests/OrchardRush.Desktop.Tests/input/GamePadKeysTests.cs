/*
 * Feeds GamePadKeys built pad states through its delegate and checks the down and held sets that
 * Poll returns. Down depends on the poll before, so the number and order of Poll calls matter.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace OrchardRush.Desktop.Tests;

public class GamePadKeysTests
{
    /// <summary>
    /// The last two rows bracket the stick's threshold: 0.8 counts as a push and -0.3 does not, so
    /// (-0.3, -0.9) gives Down alone.
    /// </summary>
    [Theory]
    [InlineData(Buttons.DPadLeft, 0f, 0f, new[] { Key.Left })]
    [InlineData(Buttons.DPadUp, 0f, 0f, new[] { Key.Up })]
    [InlineData(Buttons.A, 0f, 0f, new[] { Key.Enter })]
    [InlineData(Buttons.B, 0f, 0f, new[] { Key.Escape })]
    [InlineData(Buttons.Start, 0f, 0f, new[] { Key.Pause })]
    [InlineData(Buttons.B | Buttons.Start, 0f, 0f, new[] { Key.Escape, Key.Pause })]
    [InlineData((Buttons)0, 0.8f, 0.8f, new[] { Key.Right, Key.Up })]
    [InlineData((Buttons)0, -0.3f, -0.9f, new[] { Key.Down })]
    public void ButtonsAndTheStickAreTheKeysTheyStandFor(Buttons buttons, float x, float y, Key[] keys)
    {
        // A new instance has no earlier poll, so whatever is pressed is both down and held.
        var pad = new GamePadKeys(() => State(buttons, x, y));
        var (down, held) = pad.Poll();
        Assert.Equal(KeySet.Of(keys), down);
        Assert.Equal(KeySet.Of(keys), held);
    }

    [Fact]
    public void AButtonGoesDownOnceAndStaysHeldUntilLetGo()
    {
        var state = State(Buttons.A, 0f, 0f);
        // The lambda captures the variable, not its value, so each later assignment to state is
        // what the next Poll reads.
        var pad = new GamePadKeys(() => state);
        pad.Poll();
        Assert.Equal((KeySet.Empty, KeySet.Of(Key.Enter)), pad.Poll());

        state = State(0, 0f, 0f);
        Assert.Equal((KeySet.Empty, KeySet.Empty), pad.Poll());
        state = State(Buttons.A, 0f, 0f);
        Assert.Equal(KeySet.Of(Key.Enter), pad.Poll().Down);
    }

    [Fact]
    public void NoPadIsNoKeys() => Assert.Equal((KeySet.Empty, KeySet.Empty), new GamePadKeys(() => default).Poll());

    /// <summary>
    /// GamePadState keeps the d-pad apart from the other buttons, so its four directions are picked
    /// out of the flags one by one.
    /// </summary>
    private static GamePadState State(Buttons buttons, float x, float y) =>
        new(new GamePadThumbSticks(new Vector2(x, y), Vector2.Zero), new GamePadTriggers(0f, 0f),
            new GamePadButtons(buttons), new GamePadDPad(
                Pressed(buttons, Buttons.DPadUp), Pressed(buttons, Buttons.DPadDown),
                Pressed(buttons, Buttons.DPadLeft), Pressed(buttons, Buttons.DPadRight)));

    private static ButtonState Pressed(Buttons buttons, Buttons one) =>
        buttons.HasFlag(one) ? ButtonState.Pressed : ButtonState.Released;
}
