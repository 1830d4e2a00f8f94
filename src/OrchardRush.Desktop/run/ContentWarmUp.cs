namespace OrchardRush.Desktop;

/// <summary>Paints the art and makes the sounds on worker threads while the window opens: each takes about as long as
/// opening the window, so done one after the other they would triple the time to the first frame.</summary>
internal static class ContentWarmUp
{
    public static void Start(float pixelsPerUnit)
    {
        SceneArt.Use(pixelsPerUnit);
        _ = Task.Run(() => SceneArt.Current);
        _ = Task.Run(() => (SoundLibrary.Effects, SoundLibrary.Music));
    }
}
