/*
 * Boots a GameRuntime on scripted, recording and headless backends and hands a test what it needs
 * to drive and inspect it. Boot builds the backends, registers the scenes and starts the first
 * one; Frames then steps the runtime by hand, and test behaviours report through the static Events
 * list.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace OrchardRush.Engine.Tests;

/// <summary>A runtime on headless backends with scenes given as lambdas, and a log the test behaviours write to.</summary>
internal sealed class TestWorld
{
    /// <summary>
    /// Shared by the whole process and emptied at each Boot, so a test must read it before booting
    /// another world.
    /// </summary>
    public static readonly List<string> Events = new();

    private TestWorld(GameRuntime runtime, ScriptedInput input, RecordingPlatform platform, RecordingAudioOutput audio,
        IRenderer renderer)
    {
        Runtime = runtime;
        Renderer = renderer;
        Input = input;
        Platform = platform;
        Audio = audio;
    }

    public GameRuntime Runtime { get; }
    public ScriptedInput Input { get; }
    public RecordingPlatform Platform { get; }
    public RecordingAudioOutput Audio { get; }
    public IRenderer Renderer { get; }

    /// <summary>The renderer when it is the headless one that counts what it was handed.</summary>
    public HeadlessRenderer Headless => (HeadlessRenderer)Renderer;

    public static TestWorld Boot(params (string Name, Action Build)[] scenes) =>
        Boot(new HeadlessRenderer(new ScreenSize(540, 960)), scenes);

    public static TestWorld Boot(IRenderer renderer, params (string Name, Action Build)[] scenes)
    {
        // Cleared before the runtime boots, so entries written while the first scene loads are
        // kept.
        Events.Clear();
        var registry = new SceneRegistry();
        foreach (var (name, build) in scenes)
            registry.Add(name, build);
        var input = new ScriptedInput();
        var platform = new RecordingPlatform();
        var audio = new RecordingAudioOutput();
        // The fixed clock makes a frame 1/60 s whatever the real time: Frames(24) is 0.4 s at
        // normal speed.
        var backends = new RuntimeBackends(new FixedClock(FixedClock.SixtiethOfASecond), input,
            renderer, audio, platform, new HeadlessAdNetwork(),
            new MemoryPreferenceStore());
        var runtime = new GameRuntime(backends, registry, seed: 1, identifier: "test.app");
        // At least one scene is needed, as the first is the one booted.
        runtime.Boot(scenes[0].Name);
        return new TestWorld(runtime, input, platform, audio, renderer);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Frame();
    }

    [SuppressMessage("Performance", "CA1822", Justification = "Read through the world a test booted.")]
    public Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);
}
