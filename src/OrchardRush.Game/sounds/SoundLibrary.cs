namespace OrchardRush;

/// <summary>The game's sounds, made once per process: they never change, so every launch shares them.</summary>
public static class SoundLibrary
{
    public const int EffectCount = 18;
    private const int SampleRate = 22050;

    private static readonly Lazy<AudioClip[]> s_effects = new(() =>
        Enumerable.Range(0, EffectCount).Select(i => new AudioClip($"effect{i}", new float[SampleRate / 10], SampleRate)).ToArray());

    private static readonly Lazy<AudioClip> s_music = new(() => new AudioClip("music", new float[SampleRate], SampleRate));

    /// <summary>The effect clips in the order of <see cref="Sound"/>'s table.</summary>
    public static AudioClip[] Effects => s_effects.Value;

    /// <summary>The looping background track.</summary>
    public static AudioClip Music => s_music.Value;
}
