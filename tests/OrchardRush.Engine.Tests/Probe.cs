/*
 * Turns engine callbacks into lines of TestWorld.Events, so a test can compare the order of calls
 * across objects. Lines for start, update and resize also carry the frame number.
 */
namespace OrchardRush.Engine.Tests;

/// <summary>A behaviour that writes each entry point it receives into the world's event list.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// The object's name tells apart several probes that share the one list.
    /// </summary>
    public string Label => SceneObject.Name;

    public override void Awake() => TestWorld.Events.Add($"awake {Label}");
    public override void Start() => TestWorld.Events.Add($"start {Label} frame {Time.FrameCount}");
    public override void Update() => TestWorld.Events.Add($"update {Label} frame {Time.FrameCount}");
    public override void OnPointerDown() => TestWorld.Events.Add($"down {Label}");
    public override void OnPointerUp() => TestWorld.Events.Add($"up {Label}");
    public override void OnSceneLoaded() => TestWorld.Events.Add($"loaded {Label}");
    public override void OnScreenResized() => TestWorld.Events.Add($"resized {Label} frame {Time.FrameCount} to {Gui.ScreenWidth}x{Gui.ScreenHeight}");
}
