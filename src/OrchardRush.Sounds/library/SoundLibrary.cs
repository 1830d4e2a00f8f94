using System.Threading;

namespace OrchardRush.Sounds;

/// <summary>The game's sounds, made once per process: they never change, so every launch shares them.</summary>
public static class SoundLibrary
{
    public const int EffectCount = 18;

    // The sounds are part of the game, not of a run: one seed, whatever the game's seed.
    private const int ContentSeed = 2026;

    private static (string Directory, Action<string> Log)? s_cache;
    private static string? s_shippedDirectory;

    private static readonly Lazy<AudioClip[]> s_effects = new(() => Made("effects", EffectCount, () => SoundBank.CreateEffects(ContentSeed)));
    private static readonly Lazy<AudioClip> s_music = new(() => Made("music", 1, () => [SoundBank.CreateMusic(ContentSeed)])[0]);

    /// <summary>The effect clips in the order of the game's effect table.</summary>
    public static AudioClip[] Effects => s_effects.Value;

    /// <summary>The looping background track.</summary>
    public static AudioClip Music => s_music.Value;

    /// <summary>Keeps the made sounds in <paramref name="directory"/> between launches (the desktop's cache folder),
    /// telling <paramref name="log"/> about a file that could not be used, first looking in <paramref name="shipped"/>,
    /// the read-only folder the build made them into; without a cache folder they are made afresh in every process.
    /// Call before the sounds are first used.</summary>
    public static void CacheIn(string directory, Action<string> log, string? shipped = null)
    {
        Volatile.Write(ref s_shippedDirectory, shipped);
        s_cache = (directory, log);
    }

    private static AudioClip[] Made(string name, int count, Func<AudioClip[]> make) =>
        s_cache is var (directory, log)
            ? SoundCache.LoadOrMake(directory, name, count, make, log, Volatile.Read(ref s_shippedDirectory))
            : make();
}
