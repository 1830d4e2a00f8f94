/*
 * Checks with plain strings how CacheFolder.Path chooses: an absolute cache home wins, a null or
 * relative one gives way to .cache under the home, and with no home either the result is null.
 */
namespace OrchardRush.Desktop.Tests.Platform;

public class CacheFolderTests
{
    [Theory]
    [InlineData("/cache", "/home/u", "/cache/orchard-rush")]
    [InlineData("/cache", null, "/cache/orchard-rush")] // XDG's own folder needs no home
    [InlineData(null, "/home/u", "/home/u/.cache/orchard-rush")]
    [InlineData("relative/cache", "/home/u", "/home/u/.cache/orchard-rush")] // XDG says ignore relative paths
    [InlineData(null, null, null)]
    [InlineData("relative/cache", null, null)]
    public void TheCacheFolderFollowsXdgCacheHomeElseTheHomeElseThereIsNone(string? cacheHome, string? home, string? expected)
    {
        Assert.Equal(expected, CacheFolder.Path(cacheHome, home));
    }
}
