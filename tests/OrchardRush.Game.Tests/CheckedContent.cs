namespace OrchardRush.Game.Tests;

/// <summary>What a cache file holds between its length and its checksum, for a test to damage and write back.</summary>
internal static class CheckedContent
{
    public static byte[] Of(string file)
    {
        Assert.True(CheckedFile.TryRead(file, int.MaxValue / 2, content =>
        {
            var copy = new MemoryStream();
            content.CopyTo(copy);
            return copy.ToArray();
        }, out var bytes, out string? problem), problem);
        return bytes!;
    }
}
