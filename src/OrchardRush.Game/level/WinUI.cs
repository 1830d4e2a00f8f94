/*
 * Start runs ShowResult as a sequence, which copies the level's numbers from PlayerInfo into the
 * text objects, pauses, and then hands the stars to StarAnimation as a second sequence, so
 * PlayerInfo must still hold the finished level's record by then.
 */
using System.Globalization;
using OrchardRush.Progress;

namespace OrchardRush.Level;

/// <summary>The win panel: writes the level's number, score, target and best score, then brings in the earned stars.</summary>
public sealed class WinUI : Behaviour
{
    public const int FrameRate = 60;
    private const float StarsDelay = 1.2f;
    private const float StarInterval = 0.5f;

    public SceneObject[] star = [];
    public Animation Anim = null!;
    public SceneObject ScoreText = null!;
    public SceneObject ScoreTargetText = null!;
    public SceneObject ScoreHightText = null!;
    public SceneObject LevelText = null!;
    public int GameScore;

    public override void Start() => StartSequence(ShowResult());

    public void SetNumber(int score) => SetText(ScoreText, score);

    public void SetNumberTarget(int score) => SetText(ScoreTargetText, score);

    public void SetNumberHiScore(int score) => SetText(ScoreHightText, score);

    public IEnumerator<Wait> StarAnimation(int s)
    {
        // A hand-edited star count must not reach past the star objects.
        int shown = Math.Clamp(s, 0, star.Length);
        // With three star objects, s = 5 is cut to 3 and the stars come on about 0, 0.5 and 1
        // second into this sequence; zero or less shows none.
        for (int i = 0; i < shown; i++)
        {
            star[i].SetActive(true);
            var anim = star[i].GetComponent<Animation>();
            if (anim != null)
            {
                anim.Enabled = true;
                anim.Play();
            }
            yield return Wait.Seconds(StarInterval);
        }
    }

    private IEnumerator<Wait> ShowResult()
    {
        Time.TargetFrameRate = FrameRate;
        GameScore = PlayerInfo.Info.Score;
        SetText(LevelText, PlayerInfo.MapPlayer.Level);
        SetNumberTarget(PlayerInfo.TargetScore);
        SetNumberHiScore(PlayerInfo.MapPlayer.HightScore);
        SetNumber(GameScore);
        yield return Wait.Seconds(StarsDelay);
        // The star count is read only here, after the delay, whereas the texts were filled before
        // it.
        StartSequence(StarAnimation(PlayerInfo.MapPlayer.Stars));
    }

    private static void SetText(SceneObject target, int score)
    {
        var text = target.GetComponent<TextMesh>();
        // A target without a TextMesh is skipped, so the rest of the panel still fills in.
        if (text != null)
            text.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
