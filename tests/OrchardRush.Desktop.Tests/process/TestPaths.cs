using System.Reflection;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>Where the built game and the repository's files are, as the build recorded them.</summary>
internal static class TestPaths
{
    public static string DesktopExecutable => Path.Combine(Metadata("DesktopOutput"), "OrchardRush");

    public static string NullSoundConfig => Path.Combine(Metadata("RepositoryRoot"), "config", "alsa-null.conf");

    public static string NullMixerConfig => Path.Combine(Metadata("RepositoryRoot"), "config", "alsoft-null.conf");

    private static string Metadata(string key) =>
        typeof(TestPaths).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;
}
