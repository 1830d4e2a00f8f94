/*
 * Builds the scene from code when the runtime boots it: a backdrop disc and a grid of discs under
 * one board object, loose effects over them, and labels above. Sorting orders stack the layers,
 * with fruits at 1, effects at 2 and text at 3. The fruits stay still, while Pulse and Counter
 * change the effects and two of the labels on each update, so the renderer meets new transforms,
 * colours and text.
 */
using System.Globalization;
using OrchardRush.Engine;

namespace OrchardRush.DesktopBench;

/// <summary>A scene as busy as a level at its peak: 49 fruits on a board, 40 spinning, fading effects and HUD text
/// that changes every frame. Its pictures share one atlas texture, as the game's artwork does.</summary>
internal static class BenchScene
{
    public const string Name = "bench";
    public const int Columns = 7;
    public const int Rows = 7;
    public const int Effects = 40;
    private const float Spacing = 0.72f;
    private const int FruitKinds = 6;
    private const int FruitPixels = 96;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera").At(0f, 0f, -10f).AddComponent<Camera>();
        camera.BackgroundColor = EngineColor.FromBytes(250, 236, 210);
        // Cells 0 to 5 hold the fruit colours, 6 the backdrop's brown and 7 a white disc, which
        // Pulse tints.
        var atlas = BenchAtlas.Create(FruitKinds + 2, FruitPixels, kind => kind switch
        {
            FruitKinds => EngineColor.FromBytes(120, 90, 60),
            FruitKinds + 1 => EngineColor.White,
            _ => Hue(kind),
        });
        var board = new SceneObject("Board").At(0f, -1.1f);
        var backdrop = new SceneObject("Backdrop", board).AddComponent<SpriteRenderer>();
        // Pixels per unit set the size: 96 / 5.34 makes the disc 5.34 units wide, the seven
        // columns plus 0.3.
        backdrop.Sprite = atlas.Sprite(FruitKinds, FruitPixels / (Columns * Spacing + 0.3f));
        for (int x = 0; x < Columns; x++)
            for (int y = 0; y < Rows; y++)
            {
                // Three is the middle index of seven, so the grid is centred on the board.
                var fruit = new SceneObject($"fruit{x}{y}", board).At((x - 3) * Spacing, (y - 3) * Spacing, -1f);
                var renderer = fruit.AddComponent<SpriteRenderer>();
                // A step in x adds 3 and a step in y adds 5, neither a multiple of 6, so
                // side-by-side fruits differ in colour.
                renderer.Sprite = atlas.Sprite((x * 3 + y * 5) % FruitKinds, FruitPixels / 0.64f);
                renderer.SortingOrder = 1;
            }
        var spark = atlas.Sprite(FruitKinds + 1, FruitPixels / 0.5f);
        for (int i = 0; i < Effects; i++)
        {
            // Integer division puts eight effects in a row and makes five rows, centred on the
            // board's own height of -1.1.
            var effect = new SceneObject($"effect{i}").At((i % 8 - 3.5f) * 0.6f, (i / 8 - 2f) * 0.7f - 1.1f, -3f);
            var renderer = effect.AddComponent<SpriteRenderer>();
            renderer.Sprite = spark;
            renderer.SortingOrder = 2;
            effect.AddComponent<Pulse>().Phase = i * 0.37f;
        }
        Label("Level", -1.85f, 4.55f, "Level");
        Label("Target", 0f, 4.55f, "Target");
        Label("Score", 1.85f, 4.55f, "Score");
        Label("LevelNumber", -1.85f, 4.1f, "12").AddComponent<Counter>();
        Label("TargetNumber", 0f, 4.1f, "25000");
        Label("ScoreNumber", 1.85f, 4.1f, "0").AddComponent<Counter>();
    }

    private static SceneObject Label(string name, float x, float y, string text)
    {
        var obj = new SceneObject(name).At(x, y, -2f);
        var mesh = obj.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.Bold = name.EndsWith("Number", StringComparison.Ordinal);
        mesh.CharacterSize = 0.42f;
        mesh.Color = EngineColor.FromBytes(90, 50, 30);
        mesh.SortingOrder = 3;
        return obj;
    }

    private static EngineColor Hue(int kind) => kind switch
    {
        0 => EngineColor.FromBytes(220, 50, 60),
        1 => EngineColor.FromBytes(250, 160, 40),
        2 => EngineColor.FromBytes(240, 210, 50),
        3 => EngineColor.FromBytes(90, 180, 70),
        4 => EngineColor.FromBytes(70, 120, 220),
        _ => EngineColor.FromBytes(150, 80, 190),
    };

    private sealed class Pulse : Behaviour
    {
        public float Phase;

        public override void Update()
        {
            // Computed from the clock, not accumulated; Phase keeps the effects out of step with
            // one another.
            float t = (float)Time.Now + Phase;
            Transform.LocalEulerZ = t * 90f;
            float scale = 0.6f + 0.4f * MathF.Abs(MathF.Sin(t * 2f));
            Transform.LocalScale = new System.Numerics.Vector3(scale * 1.6f, scale, 1f);
            GetComponent<SpriteRenderer>()!.Color = EngineColor.FromBytes(255, 230, 120).WithAlpha(0.3f + 0.7f * MathF.Abs(MathF.Cos(t)));
        }
    }

    private sealed class Counter : Behaviour
    {
        private int _value;

        /// <summary>
        /// The first update replaces the starting text: LevelNumber goes from 12 to 10, then 20.
        /// </summary>
        public override void Update() => GetComponent<TextMesh>()!.Text = (_value += 10).ToString(CultureInfo.InvariantCulture);
    }
}
