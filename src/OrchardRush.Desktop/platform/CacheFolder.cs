namespace OrchardRush.Desktop;

/// <summary>Where the painted art and the made sounds are kept between launches: <c>$XDG_CACHE_HOME/orchard-rush</c>,
/// else <c>~/.cache/orchard-rush</c>. Deleting it is always safe; the next launch makes everything again.</summary>
internal static class CacheFolder
{
    public static string Path()
    {
        string? cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        // The XDG rules call a relative value invalid, to be ignored.
        string root = !string.IsNullOrEmpty(cacheHome) && System.IO.Path.IsPathRooted(cacheHome)
            ? cacheHome
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return System.IO.Path.Combine(root, "orchard-rush");
    }
}
