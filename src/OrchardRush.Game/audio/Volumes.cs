namespace OrchardRush.Audio;

/// <summary>The music and effects volumes the settings' sliders set, kept with the progress. A save from before the
/// sliders existed holds neither and plays at full volume, as it did. The switches still silence either whatever
/// its volume.</summary>
public static class Volumes
{
    public const string MUSICVOLUME = "musicvolume";
    public const string EFFECTSVOLUME = "effectsvolume";
    public const float Full = 1f;

    public static float Music => Read(MUSICVOLUME);

    public static float Effects => Read(EFFECTSVOLUME);

    public static void SetMusic(float volume)
    {
        Preferences.SetFloat(MUSICVOLUME, Math.Clamp(volume, 0f, 1f));
        Apply();
    }

    public static void SetEffects(float volume)
    {
        Preferences.SetFloat(EFFECTSVOLUME, Math.Clamp(volume, 0f, 1f));
        Apply();
    }

    /// <summary>Hands the stored volumes to the music's track and the effects' source.</summary>
    public static void Apply()
    {
        Audio.Music.music?.SetVolume(Music);
        Sound.sound?.SetVolume(Effects);
    }

    // A value edited by hand to something out of range or not a number reads as the nearest sensible one.
    private static float Read(string key)
    {
        float volume = Preferences.GetFloat(key, Full);
        return float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : Full;
    }
}
