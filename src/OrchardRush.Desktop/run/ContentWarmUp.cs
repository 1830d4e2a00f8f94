namespace OrchardRush.Desktop;

/// <summary>Gets the art and the sounds ready on worker threads while the window opens: from the cache folder when an
/// earlier launch of this build left them there, else painted and made, which takes longer than opening the window.</summary>
internal static class ContentWarmUp
{
    public static void Start(float pixelsPerUnit)
    {
        string cache = CacheFolder.Path();
        SceneArt.CacheIn(cache);
        SoundLibrary.CacheIn(cache);
        SceneArt.Use(pixelsPerUnit);
        _ = Task.Run(() => SceneArt.Current);
        _ = Task.Run(() => (SoundLibrary.Effects, SoundLibrary.Music));
    }
}
