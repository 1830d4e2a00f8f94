using OrchardRush.Audio;
using OrchardRush.Level;
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The animation clips of the menus, tiles, panels, warning and stars. Clips are immutable, so every scene
/// shares these. Each starts at the neutral pose, so the frame in which an object is shown never jumps.</summary>
internal static class MenuClips
{
    // The pressed art is already a little smaller, so buttons only give a little more.
    private const float Pressed = 0.92f;

    /// <summary>A menu button's default clip: a press and its return in one.</summary>
    internal static readonly AnimationClip Click = new("ButtonClick", 0.2f)
    {
        Scale = AnimationCurve.Of((0f, 1f), (0.08f, Pressed), (0.2f, 1f)),
    };

    internal static readonly AnimationClip Press = new(Button.PressClip, 0.1f)
    {
        Scale = AnimationCurve.Of((0f, 1f), (0.1f, Pressed)),
    };

    internal static readonly AnimationClip Up = new(Button.UpClip, 0.12f)
    {
        Scale = AnimationCurve.Of((0f, Pressed), (0.12f, 1f)),
    };

    /// <summary>A tile's release; its end starts the tile's level when the release was over the tile.</summary>
    internal static readonly AnimationClip TileCancel = new(Map.CancelClip, 0.12f)
    {
        Scale = AnimationCurve.Of((0f, Pressed), (0.12f, 1f)),
        Events = [new AnimationEvent(0.12f, tile => tile.GetComponent<Map>()?.CancelEnded())],
    };

    /// <summary>A panel's entrance; at its end the panel's <see cref="AnimationDisable"/> stops the animation.</summary>
    internal static readonly AnimationClip PanelMove = new(Timer.PanelClip, 0.3f)
    {
        Scale = AnimationCurve.Of((0f, 1f), (0.12f, 1.05f), (0.3f, 1f)),
        Events = [new AnimationEvent(0.3f, panel => panel.GetComponent<AnimationDisable>()?.Disable())],
    };

    internal static readonly AnimationClip Warning = new(Timer.WarningClip, 0.6f, loop: true)
    {
        Scale = AnimationCurve.Of((0f, 1f), (0.3f, 1.25f), (0.6f, 1f)),
    };

    /// <summary>A win panel star coming in, with the star sound that nothing else plays.</summary>
    internal static readonly AnimationClip StarIn = new("StarIn", 0.35f)
    {
        Scale = AnimationCurve.Of((0f, 1f), (0.15f, 1.4f), (0.35f, 1f)),
        Events = [new AnimationEvent(0f, _ => Sound.sound?.popstar())],
    };
}
