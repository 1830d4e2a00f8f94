namespace OrchardRush.Engine;

/// <summary>Where Windows and macOS keep an application's data and caches; Linux's XDG folders are the data store's and
/// the cache's own. Each root must be usable as <see cref="HomeFolder.Usable"/> says, or there is no folder.</summary>
public static class SystemFolders
{
    /// <summary>The folder's name under Windows's application-data folders and macOS's Application Support.</summary>
    public const string AppName = "Orchard Rush";

    /// <summary>macOS names an application's caches for its bundle identifier.</summary>
    public const string BundleIdentifier = "org.orchardrush.game";

    private const string WindowsCacheName = "Cache";

    /// <summary><c>%APPDATA%\Orchard Rush</c>: the roaming folder, which follows a player between a domain's
    /// machines.</summary>
    public static string? WindowsData(string? appData) => Under(appData, AppName);

    /// <summary><c>%LOCALAPPDATA%\Orchard Rush\Cache</c>: art that is painted again at will has no business roaming.</summary>
    public static string? WindowsCache(string? localAppData) => Under(localAppData, AppName, WindowsCacheName);

    public static string? MacData(string? home) => Under(home, "Library", "Application Support", AppName);

    public static string? MacCache(string? home) => Under(home, "Library", "Caches", BundleIdentifier);

    /// <summary>The folder Windows keeps for <paramref name="folder"/>, as the system says (not its variable, which a
    /// launch may lack); empty where it has none.</summary>
    public static string Known(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    private static string? Under(string? root, params string[] names) =>
        HomeFolder.Usable(root) is { } usable ? Path.Combine([usable, .. names]) : null;
}
