namespace OrchardRush;

/// <summary>Facts about the application fixed at build time.</summary>
public static class AppInfo
{
    /// <summary>The application's package name, which the store page is addressed by.</summary>
    public const string Identifier = "org.orchardrush.game";

    /// <summary>The window title and the name players know.</summary>
    public const string Title = "Orchard Rush";
}
