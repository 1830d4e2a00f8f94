using OrchardRush.Sounds;

namespace OrchardRush;

/// <summary>The game's sounds, made once per process: they never change, so every launch shares them.</summary>
public static class SoundLibrary
{
    public const int EffectCount = 18;

    // The sounds are part of the game, not of a run: one seed, whatever the game's seed.
    private const int ContentSeed = 2026;

    private static readonly Lazy<AudioClip[]> s_effects = new(() => SoundBank.CreateEffects(ContentSeed));
    private static readonly Lazy<AudioClip> s_music = new(() => SoundBank.CreateMusic(ContentSeed));

    /// <summary>The effect clips in the order of <see cref="Sound"/>'s table.</summary>
    public static AudioClip[] Effects => s_effects.Value;

    /// <summary>The looping background track.</summary>
    public static AudioClip Music => s_music.Value;
}
