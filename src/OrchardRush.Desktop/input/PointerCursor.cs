using Microsoft.Xna.Framework.Input;

namespace OrchardRush.Desktop;

/// <summary>The mouse cursor: a hand over whatever takes a press, the arrow elsewhere. Each change can be logged, for
/// diagnostics and the window tests.</summary>
internal sealed class PointerCursor(Action<string>? log)
{
    public const string HandLog = "Cursor: hand";
    public const string ArrowLog = "Cursor: arrow";

    private bool? _hand;

    public void Show(bool hand)
    {
        if (_hand == hand)
            return;
        _hand = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
        log?.Invoke(hand ? HandLog : ArrowLog);
    }
}
