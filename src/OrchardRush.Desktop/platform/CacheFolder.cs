using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Where the painted art and the made sounds are kept between launches: on Linux
/// <c>$XDG_CACHE_HOME/orchard-rush</c>, else <c>~/.cache/orchard-rush</c>; on Windows and macOS their own (see
/// <see cref="SystemFolders"/>); else nowhere. Deleting it is always safe; the next launch makes everything again.</summary>
internal static class CacheFolder
{
    public static string? Path() =>
        OperatingSystem.IsWindows() ? SystemFolders.WindowsCache(SystemFolders.Known(Environment.SpecialFolder.LocalApplicationData))
        : OperatingSystem.IsMacOS() ? SystemFolders.MacCache(HomeFolder.Find())
        : Path(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), HomeFolder.Find());

    internal static string? Path(string? cacheHome, string? home)
    {
        // The XDG rules call a relative value invalid, to be ignored.
        string? root = !string.IsNullOrEmpty(cacheHome) && System.IO.Path.IsPathRooted(cacheHome)
            ? cacheHome
            : home == null ? null : System.IO.Path.Combine(home, ".cache");
        return root == null ? null : System.IO.Path.Combine(root, "orchard-rush");
    }
}
