using OrchardRush.Audio;
using OrchardRush.Effects;
using OrchardRush.Level;

namespace OrchardRush.Progress;

/// <summary>The level being played: its record, its target and the running score, which outlive the play scene.</summary>
public sealed class PlayerInfo : Behaviour
{
    // The clock starts one second above the level's playing time.
    private const float ExtraPlayingTime = 60f;
    private const float ClockLead = 1f;

    // A hand-edited base time must still give a clock that runs out: past 2^19 s a 1/60 s frame no longer
    // lowers a float, and infinity or NaN never reach zero.
    private const float LongestBaseTime = 3600f;

    public static PlayerInfo Info = new();
    public static Player MapPlayer = new();
    public static int TargetScore;

    public int Score;
    public float MapTime;

    static PlayerInfo() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        Info = new PlayerInfo();
        MapPlayer = new Player();
        TargetScore = 0;
    }

    public override void Awake()
    {
        MapTime = PlayableBaseTime(MapPlayer.GameTime) + ExtraPlayingTime;
        TargetScore = MapPlayer.Target;
        Timer.time = MapTime + ClockLead;
    }

    public override void Start()
    {
        Sound.sound?.startgame();
        EffectSpawner.Spawn?.SetTextLevel();
        EffectSpawner.Spawn?.SetTextTargetScore();
        EffectSpawner.Spawn?.SetTextScore();
    }

    private static float PlayableBaseTime(float stored) =>
        float.IsNaN(stored) ? 0f : Math.Clamp(stored, 0f, LongestBaseTime);
}
