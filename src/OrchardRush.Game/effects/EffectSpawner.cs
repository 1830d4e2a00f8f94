/*
 * Creates the play scene's timed effects, the markers on power fruit and the score popups, and
 * writes the level, target and score texts. Other classes reach it through the static Spawn, which
 * is null until Awake sets it. One Spawner overload hangs an effect on Screen and removes it after
 * a time; the other attaches it to an object and returns it, leaving removal to the caller or to
 * that object's end. Score both shows a popup and changes PlayerInfo.Info.Score, while the score
 * text is rewritten only by SetTextScore.
 */
using System.Globalization;
using OrchardRush.Board;
using OrchardRush.Level;
using OrchardRush.Progress;

namespace OrchardRush.Effects;

/// <summary>The play scene's effects, score popups and HUD numbers. Score popups are the only way points reach the
/// level score.</summary>
public sealed class EffectSpawner : Behaviour
{
    /// <summary>
    /// Positions in EffectTemplates; the array has to be filled in this order.
    /// </summary>
    private const int BlastTemplate = 0;
    private const int AddPowerTemplate = 1;
    private const int BlastParkTemplate = 2;
    private const int PowerMarkerTemplate = 3;
    private const int LightTemplate = 4;
    private const int FireStarTemplate = 5;
    /// <summary>
    /// These three index ScoreEffectTemplates, a separate array, so their numbers overlap the ones
    /// above.
    /// </summary>
    private const int SmallScoreTemplate = 0;
    private const int TensTemplate = 1;
    private const int HundredsTemplate = 2;
    private const float MarkerDepth = 0.03f;
    private const float LightDepth = 0.04f;
    private const float StreakDepthOffset = -0.02f;
    private const float PopupDepth = -3f;
    private const float VerticalAngle = 90f;
    /// <summary>
    /// Equals Timer.Playing, the one state in which Score adds points.
    /// </summary>
    private const int Running = 0;

    public static EffectSpawner? Spawn;

    public SceneObject Screen = null!;
    public ObjectTemplate[] EffectTemplates = [];
    public ObjectTemplate[] ScoreEffectTemplates = [];
    public Sprite[] number = [];
    public SceneObject LevelText = null!;
    public SceneObject TargetScoreText = null!;
    public SceneObject ScoreText = null!;
    public SceneObject? tmp;
    public readonly float BLAST_TIME = 0.5f;
    public readonly float BAST_ADD_POWER = 0.567f;
    public readonly float BAST_PARK_TIME = 0.371f;
    public readonly float FIRE_STAR_TiME = 1f;
    public readonly float SCORE_NUMBER_TIME = 0.667f;

    static EffectSpawner() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => Spawn = null;

    public override void Awake() => Spawn = this;

    /// <summary>A timed effect at obj's place under <see cref="Screen"/>, removed after TIME seconds.</summary>
    public void Spawner(SceneObject obj, ObjectTemplate template, float TIME)
    {
        var effect = tmp = Templates.Instantiate(template, obj.Transform.Position, template.EulerZ);
        effect.Transform.SetParent(Screen.Transform);
        // Set after parenting, so that the template's scale counts relative to Screen.
        effect.Transform.LocalScale = template.LocalScale;
        Templates.Destroy(effect, TIME);
    }

    /// <summary>An effect attached to obj, which lives as long as obj unless removed.</summary>
    public SceneObject Spawner(SceneObject obj, ObjectTemplate template, Vector3 rotation)
    {
        var effect = tmp = Templates.Instantiate(template, obj.Transform.Position, template.EulerZ);
        effect.Transform.SetParent(obj.Transform);
        effect.Transform.LocalScale = template.LocalScale;
        // Local to obj, so the marker follows it at a fixed depth offset.
        effect.Transform.LocalPosition = new Vector3(0f, 0f, MarkerDepth);
        // Replaces the template's angle used at creation: 0 for a row, 90 for a column.
        effect.Transform.EulerZ = rotation.Z;
        return effect;
    }

    public void Blast(SceneObject obj) => Spawner(obj, EffectTemplates[BlastTemplate], BLAST_TIME);

    public void AddPower(SceneObject obj) => Spawner(obj, EffectTemplates[AddPowerTemplate], BAST_ADD_POWER);

    public void BlastPark(SceneObject obj) => Spawner(obj, EffectTemplates[BlastParkTemplate], BAST_PARK_TIME);

    /// <summary>
    /// A row-and-column power meets both tests and gets two crossed markers; an all-of-type power
    /// meets neither and shows only the light.
    /// </summary>
    public void SpawnEffectPower(int power, SceneObject Fruit)
    {
        if (power == FruitSpawner.RowPower || power == FruitSpawner.RowAndColumnPower)
            PowerType1(Fruit);
        if (power == FruitSpawner.ColumnPower || power == FruitSpawner.RowAndColumnPower)
            PowerType2(Fruit);
        Light(Fruit);
    }

    public void PowerType1(SceneObject obj) => Spawner(obj, EffectTemplates[PowerMarkerTemplate], Vector3.Zero);

    public void PowerType2(SceneObject obj) =>
        Spawner(obj, EffectTemplates[PowerMarkerTemplate], new Vector3(0f, 0f, VerticalAngle));

    public void Light(SceneObject obj)
    {
        var glow = tmp = Templates.Instantiate(EffectTemplates[LightTemplate]);
        glow.Transform.SetParent(obj.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, LightDepth);
    }

    public void DestroyEffectPower(SceneObject parent, int power, Vector3 localpos)
    {
        // Despite its name, localpos ends up in Transform.Position through firestar, not in
        // LocalPosition.
        var at = localpos + new Vector3(0f, 0f, StreakDepthOffset);
        if (power == FruitSpawner.RowPower || power == FruitSpawner.RowAndColumnPower)
            firestar(parent, at, Vector3.Zero);
        if (power == FruitSpawner.ColumnPower || power == FruitSpawner.RowAndColumnPower)
            firestar(parent, at, new Vector3(0f, 0f, VerticalAngle));
    }

    public void firestar(SceneObject parent, Vector3 pos, Vector3 rotation)
    {
        // This overload places the streak on parent and sets no lifetime, so the position is
        // overwritten and the removal scheduled here.
        var streak = Spawner(parent, EffectTemplates[FireStarTemplate], rotation);
        streak.Transform.Position = pos;
        Templates.Destroy(streak, FIRE_STAR_TiME);
    }

    /// <summary>A popup of score over obj for TIME seconds; adds the points while the level runs, never below 0.</summary>
    public void Score(SceneObject obj, int score, float TIME)
    {
        var at = obj.Transform.Position;
        // All three popup sizes take the hundreds template's angle.
        float rotation = ScoreEffectTemplates[HundredsTemplate].EulerZ;
        SceneObject popup;
        // The units digit is never set: 130 shows 1 and 3 on the hundreds template, 70 shows 7 on
        // the tens one. Scores below 10, such as the -5 for a pair, use a template with no digit
        // to fill. score / 100 is a single digit only below 1000.
        if (score >= 100)
        {
            popup = Templates.Instantiate(ScoreEffectTemplates[HundredsTemplate], at, rotation);
            ShowDigit(popup, 0, score / 100);
            ShowDigit(popup, 1, score % 100 / 10);
        }
        else if (score >= 10)
        {
            popup = Templates.Instantiate(ScoreEffectTemplates[TensTemplate], at, rotation);
            ShowDigit(popup, 0, score % 100 / 10);
        }
        else
            popup = Templates.Instantiate(ScoreEffectTemplates[SmallScoreTemplate], at, rotation);
        tmp = popup;
        // With 3 points on the level, -5 leaves 0. While the level is paused or over, the popup
        // still appears but its points do not count.
        if (Timer.GameState == Running)
            PlayerInfo.Info.Score = Math.Max(0, PlayerInfo.Info.Score + score);
        popup.Transform.SetParent(Screen.Transform);
        // A fixed depth replaces the fruit's own, keeping the popups on one plane.
        popup.Transform.Position = new Vector3(at.X, at.Y, PopupDepth);
        Templates.Destroy(popup, TIME);
    }

    public void ScoreSpawn(SceneObject obj, int score) => Score(obj, score, SCORE_NUMBER_TIME);

    public void SetTextLevel() => Show(LevelText, PlayerInfo.MapPlayer.Level);

    public void SetTextTargetScore() => Show(TargetScoreText, PlayerInfo.TargetScore);

    public void SetTextScore() => Show(ScoreText, PlayerInfo.Info.Score);

    /// <summary>
    /// Child 0 takes the leading digit, so the template's child order matters. digit is the index
    /// into number, whose sprites must run from 0 upwards.
    /// </summary>
    private void ShowDigit(SceneObject popup, int child, int digit) =>
        popup.Transform.GetChild(child).SceneObject.GetComponent<SpriteRenderer>()!.Sprite = number[digit];

    /// <summary>
    /// The invariant culture keeps the number's form the same whatever the device's language. The
    /// object must carry a TextMesh.
    /// </summary>
    private static void Show(SceneObject text, int value) =>
        text.GetComponent<TextMesh>()!.Text = value.ToString(CultureInfo.InvariantCulture);
}
