using System.Runtime;

namespace OrchardRush.Desktop;

/// <summary>Has the runtime note, in the cache folder, which methods a launch compiles, so the next launch compiles them
/// on spare cores before the main thread reaches them; start-up's compiling then mostly overlaps the window opening.
/// A build's first launch starts from the profile the build recorded and shipped.</summary>
internal static class StartupCompilation
{
    private const string ProfilePrefix = "startup-";
    private const string ProfileExtension = ".jitprofile";

    /// <summary>The profile's file name for this build: a profile of other assemblies would be of no use.</summary>
    public static string ProfileName { get; } = ProfilePrefix + string.Join("-",
        new[] { typeof(Program), typeof(GameEntry), typeof(Engine.GameRuntime) }
            .Select(type => type.Assembly.ManifestModule.ModuleVersionId.ToString("N")[..8])) + ProfileExtension;

    public static void Begin(string cacheFolder, string shippedFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            TakeShippedProfile(cacheFolder, shippedFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder every launch compiles as it goes, which is only slower.
            return;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(ProfileName);
    }

    /// <summary>Copies the build's profile into the cache folder unless an earlier launch of this build left its own.</summary>
    internal static void TakeShippedProfile(string cacheFolder, string shippedFolder)
    {
        string cached = Path.Combine(cacheFolder, ProfileName), shipped = Path.Combine(shippedFolder, ProfileName);
        if (File.Exists(cached) || !File.Exists(shipped))
            return;
        File.Copy(shipped, cached);
        // Only this build's profile is worth its room.
        foreach (string file in Directory.EnumerateFiles(cacheFolder, ProfilePrefix + "*" + ProfileExtension))
            if (Path.GetFileName(file) != ProfileName)
                File.Delete(file);
    }
}
