using System.Threading;
using OrchardRush.Audio;

namespace OrchardRush.Sounds;

/// <summary>The game's sounds, made once per process: they never change, so every launch shares them.</summary>
public static class SoundLibrary
{
    public const int EffectCount = 18;

    // The sounds are part of the game, not of a run: one seed, whatever the game's seed.
    private const int ContentSeed = 2026;

    private static string? s_cacheDirectory;
    private static string? s_shippedDirectory;

    private static readonly Lazy<AudioClip[]> s_effects = new(() => Made("effects", () => SoundBank.CreateEffects(ContentSeed)));
    private static readonly Lazy<AudioClip> s_music = new(() => Made("music", () => [SoundBank.CreateMusic(ContentSeed)])[0]);

    /// <summary>The effect clips in the order of <see cref="Sound"/>'s table.</summary>
    public static AudioClip[] Effects => s_effects.Value;

    /// <summary>The looping background track.</summary>
    public static AudioClip Music => s_music.Value;

    /// <summary>Keeps the made sounds in <paramref name="directory"/> between launches (the desktop's cache folder),
    /// first looking in <paramref name="shipped"/>, the read-only folder the build made them into; without a cache
    /// folder they are made afresh in every process.</summary>
    public static void CacheIn(string directory, string? shipped = null)
    {
        Volatile.Write(ref s_shippedDirectory, shipped);
        Volatile.Write(ref s_cacheDirectory, directory);
    }

    private static AudioClip[] Made(string name, Func<AudioClip[]> make) =>
        Volatile.Read(ref s_cacheDirectory) is { } cache
            ? SoundCache.LoadOrMake(cache, name, make, Volatile.Read(ref s_shippedDirectory))
            : make();
}
