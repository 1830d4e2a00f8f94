using OrchardRush.SceneContent;

namespace OrchardRush.Desktop;

/// <summary>Gets the art, the sounds and the fonts ready on worker threads while the window opens: the art and the
/// sounds from the cache folder when an earlier launch of this build left them there, else painted and made, which
/// takes longer than opening the window.</summary>
internal sealed class ContentWarmUp
{
    private ContentWarmUp(Task<GameFontSet> fonts) => Fonts = fonts;

    public Task<GameFontSet> Fonts { get; }

    public static ContentWarmUp Start(float pixelsPerUnit)
    {
        string cache = CacheFolder.Path();
        SceneArt.CacheIn(cache);
        SoundLibrary.CacheIn(cache);
        SceneArt.Use(pixelsPerUnit);
        _ = Task.Run(() => SceneArt.Current);
        // The effects and the music each keep a few cores busy; made side by side they are ready sooner.
        _ = Task.Run(() => SoundLibrary.Effects);
        _ = Task.Run(() => SoundLibrary.Music);
        return new ContentWarmUp(Task.Run(() => new GameFontSet()));
    }
}
