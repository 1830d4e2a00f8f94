namespace OrchardRush.Audio;

/// <summary>The background track: it plays by itself from creation; the game only mutes and unmutes it.</summary>
public sealed class Music : Behaviour
{
    public static Music? music;

    public AudioSource audiosource = null!;

    static Music() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => music = null;

    public override void Awake() => SingleInstance.Claim(ref music, this);

    public void MusicON() => audiosource.Mute = false;

    public void MusicOFF() => audiosource.Mute = true;

    public void SetVolume(float volume) => audiosource.Volume = volume;
}
