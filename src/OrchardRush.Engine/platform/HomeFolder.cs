namespace OrchardRush.Engine;

/// <summary>The user's home folder, taken from <c>HOME</c> and only when it can hold the game's folders: a missing,
/// relative or absent home would otherwise put them in whatever folder the game was started from.</summary>
public static class HomeFolder
{
    /// <summary>The usable home of this process's user, or null.</summary>
    public static string? Find() => Usable(Environment.GetEnvironmentVariable("HOME"));

    /// <summary><paramref name="home"/> if it is an absolute path to an existing folder, else null.</summary>
    public static string? Usable(string? home) =>
        !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) && Directory.Exists(home) ? home : null;
}
