using System.Globalization;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Diagnostic: logs each pointer press and release as the runtime saw it, with the world point its camera
/// gives, each back key, each other key and each turn of the wheel.</summary>
internal sealed class InputLog : Behaviour
{
    private static readonly Key[] s_keys = Enum.GetValues<Key>();

    /// <summary>Adds the logger to the running game, kept across scenes.</summary>
    public static void Attach()
    {
        var holder = new SceneObject("Desktop Input Log");
        Scenes.KeepAcrossScenes(holder);
        holder.AddComponent<InputLog>();
    }

    public override void Update()
    {
        if (Input.PointerDown)
            LogPointer("down");
        if (Input.PointerUp)
            LogPointer("up");
        if (Input.BackPressed)
            AppServices.Log("Input: back key");
        foreach (var key in s_keys)
            if (key != Key.Escape && Input.GetKeyDown(key))
                AppServices.Log($"Input: key {key}");
        if (Input.WheelDelta != 0f)
            AppServices.Log(string.Create(CultureInfo.InvariantCulture, $"Input: wheel {Input.WheelDelta:+0.##;-0.##}"));
    }

    private static void LogPointer(string what)
    {
        var screen = Input.PointerPosition;
        var world = Camera.Main?.ScreenToWorld(screen);
        string worldText = world is { } point ? string.Create(CultureInfo.InvariantCulture, $"({point.X:F4}, {point.Y:F4})") : "(no camera)";
        AppServices.Log(string.Create(CultureInfo.InvariantCulture, $"Input: pointer {what} at screen ({screen.X:F1}, {screen.Y:F1}) world {worldText}"));
    }
}
