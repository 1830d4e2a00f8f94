using System.Globalization;

namespace OrchardRush.Level;

/// <summary>The time left beside the clock's bar, in minutes and seconds rounded up, so "0:01" is the last second;
/// written in the warning colour once the warning has started.</summary>
public sealed class TimeLeftText : Behaviour
{
    private const int SecondsPerMinute = 60;

    public TextMesh Text = null!;
    public Color NormalColor = Color.Black;
    public Color WarningColor = Color.Black;

    private int _shownSeconds = -1;

    public override void Update()
    {
        int seconds = (int)MathF.Ceiling(MathF.Max(Timer.time, 0f));
        // Only a new number makes a new string: the text changes once a second.
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            Text.Text = Format(seconds);
        }
        Text.Color = Timer.get is { isWarn: true } ? WarningColor : NormalColor;
    }

    private static string Format(int seconds) => string.Create(CultureInfo.InvariantCulture,
        $"{seconds / SecondsPerMinute}:{seconds % SecondsPerMinute:00}");
}
