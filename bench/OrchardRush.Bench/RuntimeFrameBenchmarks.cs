/*
 * Measures the engine's frame alone, with headless backends in place of a window, sound and
 * storage. Setup registers one scene, boots it and runs it past its start, and the benchmark then
 * advances that same runtime one frame per call. State carries over between calls: the spinners
 * keep turning and the sequences keep ticking.
 */
using BenchmarkDotNet.Attributes;
using OrchardRush.Engine;

namespace OrchardRush.Bench;

/// <summary>One frame of a scene of 500 sprites, 100 updating behaviours and 20 running sequences.</summary>
[MemoryDiagnoser]
public class RuntimeFrameBenchmarks
{
    private GameRuntime _runtime = null!;

    private sealed class Spinner : Behaviour
    {
        public override void Update() => Transform.LocalEulerZ += 90f * Time.DeltaTime;
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public override void Start() => StartSequence(Tick());

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                Ticks++;
                // At 1/60 s a frame, 0.07 s is a little over four frames, so a sequence spends
                // frames waiting between its ticks.
                yield return Wait.Seconds(0.07f);
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var texture = Texture.Solid("fruit", 64, 64, Color.White);
        var sprite = Sprite.Whole(texture);
        var scenes = new SceneRegistry().Add("bench", () =>
        {
            new SceneObject("Camera").At(0, 0, -10).AddComponent<Camera>();
            for (int i = 0; i < 500; i++)
            {
                var obj = new SceneObject($"sprite{i}").At(i % 25 * 0.2f - 2.5f, i / 25 * 0.4f - 4f);
                obj.AddComponent<SpriteRenderer>().Sprite = sprite;
                if (i < 100)
                    obj.AddComponent<Spinner>();
                if (i < 20)
                    obj.AddComponent<Ticker>();
            }
        });
        var backends = new RuntimeBackends(new FixedClock(FixedClock.SixtiethOfASecond), new ScriptedInput(),
            new HeadlessRenderer(new ScreenSize(540, 960)), new RecordingAudioOutput(), new RecordingPlatform(),
            new HeadlessAdNetwork(), new MemoryPreferenceStore());
        _runtime = new GameRuntime(backends, scenes, seed: 1, identifier: "bench");
        _runtime.Boot("bench");
        // Two seconds of game time, so starting the behaviours and sequences stays out of the
        // measured frames.
        for (int i = 0; i < 120; i++)
            _runtime.Frame();
    }

    [Benchmark]
    public void Frame() => _runtime.Frame();
}
