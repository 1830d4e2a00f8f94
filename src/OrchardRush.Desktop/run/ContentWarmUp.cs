namespace OrchardRush.Desktop;

/// <summary>Gets the art, the sounds and the fonts ready on worker threads while the window opens: the art and the
/// sounds from what the build shipped beside the executable or from the cache folder when an earlier launch of this
/// build left them there, else painted and made, which takes longer than opening the window.</summary>
internal sealed class ContentWarmUp
{
    private ContentWarmUp(Task<GameFontSet> fonts) => Fonts = fonts;

    public Task<GameFontSet> Fonts { get; }

    public static ContentWarmUp Start(float pixelsPerUnit)
    {
        GameEntry.WarmUp(CacheFolder.Path(), ShippedContent.Path(), pixelsPerUnit);
        return new ContentWarmUp(Task.Run(() => new GameFontSet()));
    }
}
