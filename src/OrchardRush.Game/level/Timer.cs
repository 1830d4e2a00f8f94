using System.Drawing;
using OrchardRush.AdPlacement;
using OrchardRush.Audio;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Level;

/// <summary>The level clock: counts down, draws the time bar, warns near the end, pauses and resumes, handles the
/// play scene's back key, and settles the level when the time is up.</summary>
public sealed class Timer : Behaviour
{
    public const int NoLevel = -1;
    public const int Playing = 0;
    public const int Paused = 1;
    public const int Lost = 2;
    public const int Won = 3;

    public const string WarningClip = "Warning";
    public const string PanelClip = "PanelMove";

    private const float WarningTime = 10f;
    private const float BarPixelsPerUnit = 100f;
    private const int TwoStarMargin = 2000;
    private const int ThreeStarMargin = 3000;

    // At time-up the player may still be letting go of a chain with Space or Enter; a key that went down this soon
    // after a result panel came up is that, not a choice of the panel's button.
    private const double ResultKeyDelaySeconds = 1.0;

    // The bar keeps its left end in place and shortens from the right.
    private static readonly Vector2 s_barPivot = new(0f, 0.5f);

    public static Timer? get;
    /// <summary>
    /// Seconds left. It must hold the level's length before Start runs, since Start copies it to
    /// Maptime.
    /// </summary>
    public static float time;
    public static bool tick;
    public static int GameState;

    private static double s_resultShownAt;

    public Texture timebarTexture = null!;
    public SpriteRenderer Timebar = null!;
    public SceneObject Warning = null!;
    public SceneObject PauseUI = null!;
    public SceneObject LoseUI = null!;
    public SceneObject WinUI = null!;

    public Sprite? NewSprite;
    public float height;
    public float width;
    public float newWidth;
    public float Maptime;
    public bool isWarn;

    static Timer() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        get = null;
        time = 0f;
        tick = false;
        GameState = NoLevel;
        s_resultShownAt = double.NegativeInfinity;
    }

    /// <summary>False for a short while after a result panel came up: a key going down then presses nothing on it.</summary>
    public static bool ResultTakesKeys =>
        GameState is not (Won or Lost) || Time.Now - s_resultShownAt >= ResultKeyDelaySeconds;

    public override void Start()
    {
        get = this;
        height = timebarTexture.Height;
        width = timebarTexture.Width;
        Maptime = time;
        tick = true;
        GameState = Playing;
    }

    public override void Update()
    {
        if (tick)
        {
            time -= Time.DeltaTime;
            timebarprocess(time);
            if (time <= 0f)
            {
                tick = false;
                disableWarning();
                GameResult();
            }
        }
        if (Input.BackPressed && !CoveringPanel.HoldsBackKey)
            ActionKeyPress(GameState);
    }

    public void Pause()
    {
        tick = false;
        PauseUI.SetActive(true);
        PlayPanel(PauseUI.GetComponent<PauseUI>()?.Anim);
        GameState = Paused;
    }

    public void Resume()
    {
        // time was not counted down while tick was false, so the clock goes on from where Pause
        // left it.
        tick = true;
        var anim = PauseUI.GetComponent<PauseUI>()?.Anim;
        if (anim != null)
            anim.Enabled = false;
        PauseUI.SetActive(false);
        GameState = Playing;
    }

    public void ActionKeyPress(int gamestate)
    {
        switch (gamestate)
        {
            case Playing:
                Pause();
                break;
            case Paused:
                Resume();
                break;
            // A level that is lost, won or not yet started has nothing to pause, so the key leaves
            // for the map.
            default:
                Scenes.LoadScene(SceneNames.Maps);
                break;
        }
    }

    public void timebarprocess(float time)
    {
        NewSprite = null;
        // With 30 of 60 seconds left, a 200-pixel texture gives 100. The cap at 1 keeps the bar
        // within the texture if time exceeds Maptime, and the test on Maptime avoids dividing by
        // zero.
        newWidth = Maptime > 0f ? Math.Min(time / Maptime, 1f) * width : 0f;
        // The last frame of a level can overshoot zero; a sprite needs a positive width, so the bar is left empty.
        if (newWidth > 0f)
            NewSprite = new Sprite(timebarTexture, new RectangleF(0f, 0f, newWidth, height), s_barPivot, BarPixelsPerUnit);
        Timebar.Sprite = NewSprite;
        // isWarn latches, so the sound and animation start once, on the first frame at 10 seconds
        // or less; a level that short warns at once. TimeLeftText also reads the flag for its
        // colour.
        if (time <= WarningTime && !isWarn)
        {
            Sound.sound?.waring();
            enableWarning();
            isWarn = true;
        }
    }

    public void enableWarning()
    {
        var anim = Warning.GetComponent<Animation>();
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Play(WarningClip);
        }
        Warning.SetActive(true);
    }

    public void disableWarning()
    {
        var anim = Warning.GetComponent<Animation>();
        if (anim != null)
            anim.Enabled = false;
        Warning.SetActive(false);
    }

    public void GameResult()
    {
        AdsScript.advertise?.ShowInterstitial();
        // Reaching the target exactly is a win.
        if (PlayerInfo.Info.Score < PlayerInfo.TargetScore)
            lose();
        else
            Win();
    }

    /// <summary>
    /// For a target of 5000, 6999 points earn 1 star, 7000 earn 2 and 8000 earn 3. The result is
    /// never 0, so it only makes sense for a won level.
    /// </summary>
    public int getStar(int score)
    {
        // In long, so a hand-edited target near the int limit cannot wrap the thresholds.
        long target = PlayerInfo.TargetScore;
        if (score >= target + ThreeStarMargin)
            return 3;
        return score >= target + TwoStarMargin ? 2 : 1;
    }

    public void lose()
    {
        GameState = Lost;
        Sound.sound?.lose();
        tick = false;
        LoseUI.SetActive(true);
        s_resultShownAt = Time.Now;
        PlayPanel(LoseUI.GetComponent<PauseUI>()?.Anim);
    }

    public void Win()
    {
        GameState = Won;
        tick = false;
        Sound.sound?.win();
        var record = PlayerInfo.MapPlayer;
        int score = PlayerInfo.Info.Score;
        if (score > record.HightScore)
            record.HightScore = score;
        int stars = getStar(score);
        if (stars > record.Stars)
            record.Stars = stars;
        MapManager.UpdateMapByLevel(record.Level, record.Stars, record.HightScore);
        WinUI.SetActive(true);
        s_resultShownAt = Time.Now;
        PlayPanel(WinUI.GetComponent<WinUI>()?.Anim);
    }

    /// <summary>
    /// The callers activate the panel first; a null animation just leaves it standing still.
    /// </summary>
    private static void PlayPanel(Animation? anim)
    {
        if (anim == null)
            return;
        anim.Enabled = true;
        anim.Play(PanelClip);
    }
}
