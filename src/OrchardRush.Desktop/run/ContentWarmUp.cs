namespace OrchardRush.Desktop;

/// <summary>Gets the art, the sounds, the fonts and the window's icon ready on worker threads while the window opens:
/// the art and the sounds from what the build shipped beside the executable or from the cache folder when an earlier
/// launch of this build left them there, else painted and made, which takes longer than opening the window.</summary>
internal sealed class ContentWarmUp
{
    private const int IconPixels = 64;

    private ContentWarmUp(Task<GameFontSet> fonts, Task<EngineTexture> icon)
    {
        Fonts = fonts;
        Icon = icon;
    }

    public Task<GameFontSet> Fonts { get; }

    public Task<EngineTexture> Icon { get; }

    /// <summary>Starts the work for a screen of <paramref name="screen"/>, keeping what it makes in
    /// <paramref name="cacheFolder"/> when there is one and logging a cached file that could not be used.</summary>
    public static ContentWarmUp Start(OrchardRush.Engine.ScreenSize screen, string? cacheFolder, Action<string> log)
    {
        GameEntry.WarmUp(cacheFolder, ShippedContent.Path(), screen, log);
        return new ContentWarmUp(Task.Run(() => new GameFontSet()), Task.Run(() => GameEntry.Icon(IconPixels)));
    }
}
