using System.Globalization;
using OrchardRush.Progress;

namespace OrchardRush.Level;

/// <summary>The lose panel's numbers: the level, its score against its target, and how many points were missing,
/// so a near miss reads as one.</summary>
public sealed class LoseSummary : Behaviour
{
    public SceneObject LevelText = null!;
    public SceneObject ScoreText = null!;
    public SceneObject TargetText = null!;
    public SceneObject ShortText = null!;

    // The panel starts when the loss first shows it; the score no longer changes then.
    public override void Start()
    {
        int score = PlayerInfo.Info.Score, target = PlayerInfo.TargetScore;
        SetText(LevelText, Number(PlayerInfo.MapPlayer.Level));
        SetText(ScoreText, Number(score));
        SetText(TargetText, Number(target));
        SetText(ShortText, ShortBy((long)target - score));
    }

    private static string ShortBy(long points) => string.Create(CultureInfo.InvariantCulture, $"{points} short");

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(SceneObject target, string text)
    {
        var mesh = target.GetComponent<TextMesh>();
        if (mesh != null)
            mesh.Text = text;
    }
}
