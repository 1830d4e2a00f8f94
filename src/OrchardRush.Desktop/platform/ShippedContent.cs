namespace OrchardRush.Desktop;

/// <summary>What the build made for a first launch and put beside the executable, read-only: the default window's art,
/// the sounds and a profile of start-up's methods, as a launch would have left them in the cache folder.</summary>
internal static class ShippedContent
{
    /// <summary>The folder's name beside the executable; the build and the published packages put it there.</summary>
    public const string FolderName = "content";

    public static string Path() => System.IO.Path.Combine(AppContext.BaseDirectory, FolderName);
}
