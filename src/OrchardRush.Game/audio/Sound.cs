/*
 * Plays one-shot effect clips through the AudioSource on the same object. Each event method passes
 * a fixed index into aclip to Play, which drops the request while isSound is false. The static
 * sound, claimed in Awake, is how other code reaches the instance, and it is null until then.
 */
namespace OrchardRush.Audio;

/// <summary>Plays the game's sound effects, one clip per game event, unless effects are switched off.</summary>
public sealed class Sound : Behaviour
{
    public static Sound? sound;
    public static bool isSound;

    /// <summary>The effect clips, in the order of the methods below.</summary>
    public AudioClip[] aclip = [];

    private const int HighestSelectClip = 9;

    static Sound() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        sound = null;
        isSound = false;
    }

    public override void Awake() => SingleInstance.Claim(ref sound, this);

    public void click() => Play(0);

    /// <summary>
    /// Clips 0 to 9 are indexed by count and 10 belongs to fire, so select(12) plays clip 9.
    /// </summary>
    public void select(int count) => Play(Math.Min(count, HighestSelectClip));

    public void fire() => Play(10);

    public void waring() => Play(11);

    public void win() => Play(12);

    public void lose() => Play(13);

    public void popstar() => Play(14);

    public void startgame() => Play(15);

    public void blast() => Play(16);

    public void AddPower() => Play(17);

    public void SetVolume(float volume)
    {
        if (GetComponent<AudioSource>() is { } source)
            source.Volume = volume;
    }

    private void Play(int index)
    {
        if (!isSound)
            return;
        // An index past the end of the array stays silent instead of throwing.
        if (index < aclip.Length)
            GetComponent<AudioSource>()?.PlayOneShot(aclip[index]);
    }
}
