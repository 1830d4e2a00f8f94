using System.Runtime;

namespace OrchardRush.Desktop;

/// <summary>Has the runtime note, in the cache folder, which methods a launch compiles, so the next launch compiles them
/// on spare cores before the main thread reaches them; start-up's compiling then mostly overlaps the window opening.</summary>
internal static class StartupCompilation
{
    private const string ProfileName = "startup.jitprofile";

    public static void Begin(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder every launch compiles as it goes, which is only slower.
            return;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(ProfileName);
    }
}
