using System.Drawing;

namespace OrchardRush.Art;

/// <summary>Painted art kept on disk by resolution and by build, so every launch after the first loads its pictures
/// instead of painting them again. A file that is missing, from another build or damaged is simply painted anew.</summary>
public static class ArtCache
{
    private const int Magic = 0x4F524152; // "ORAR"
    private const string AdBannerName = "AdBanner";
    private const string AdInterstitialName = "AdInterstitial";

    /// <summary>The art for <paramref name="pixelsPerUnit"/>, from <paramref name="directory"/> when it holds this
    /// build's painting, else painted and stored there for the next launch. <paramref name="shipped"/>, a read-only
    /// folder the build filled, is looked in first.</summary>
    public static GameArt LoadOrPaint(string directory, float pixelsPerUnit, string? shipped = null)
    {
        if (shipped != null && TryLoad(Path.Combine(shipped, FileName(pixelsPerUnit)), pixelsPerUnit) is { } built)
            return built;
        string path = Path.Combine(directory, FileName(pixelsPerUnit));
        if (TryLoad(path, pixelsPerUnit) is { } cached)
            return cached;
        var art = GameArt.Create(pixelsPerUnit);
        TryStore(path, art);
        return art;
    }

    internal static string FileName(float pixelsPerUnit) =>
        FormattableString.Invariant($"art-{BuildId()}-{pixelsPerUnit:0.###}.bin");

    // The art is code: any new build may paint differently, so each build keeps its own file.
    private static Guid BuildId() => typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId;

    private static GameArt? TryLoad(string path, float pixelsPerUnit)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadInt32() != Magic || reader.ReadSingle() != pixelsPerUnit)
                return null;
            var textures = new List<Texture>();
            for (int i = reader.ReadInt32(); i > 0; i--)
            {
                string name = reader.ReadString();
                int width = reader.ReadInt32(), height = reader.ReadInt32();
                var pixels = new byte[checked(width * height * 4)];
                reader.BaseStream.ReadExactly(pixels);
                textures.Add(new Texture(name, width, height, pixels));
            }
            var sprites = new List<KeyValuePair<string, Sprite>>();
            for (int i = reader.ReadInt32(); i > 0; i--)
            {
                string name = reader.ReadString();
                var texture = textures[reader.ReadInt32()];
                var rect = new RectangleF(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                sprites.Add(new(name, new Sprite(texture, rect, pivot, reader.ReadSingle())));
            }
            var bare = new Dictionary<string, Texture>
            {
                [AdBannerName] = textures[reader.ReadInt32()],
                [AdInterstitialName] = textures[reader.ReadInt32()],
            };
            return GameArt.FromParts(pixelsPerUnit, sprites, textures, bare);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or OverflowException or OutOfMemoryException)
        {
            return null;
        }
    }

    private static void TryStore(string path, GameArt art)
    {
        string temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var writer = new BinaryWriter(File.Create(temporary)))
                Write(writer, art);
            File.Move(temporary, path, overwrite: true);
            RemoveOtherBuilds(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next launch a painting.
            TryDelete(temporary);
        }
    }

    private static void Write(BinaryWriter writer, GameArt art)
    {
        var index = new Dictionary<Texture, int>();
        writer.Write(Magic);
        writer.Write(art.PixelsPerUnit);
        writer.Write(art.Textures.Count);
        foreach (var texture in art.Textures)
        {
            index[texture] = index.Count;
            writer.Write(texture.Name);
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            writer.Write(texture.Pixels);
        }
        writer.Write(art.AllSprites.Count);
        foreach (var (name, sprite) in art.AllSprites)
        {
            writer.Write(name);
            writer.Write(index[sprite.Texture]);
            foreach (float value in (float[])[sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height,
                         sprite.Pivot.X, sprite.Pivot.Y, sprite.PixelsPerUnit])
                writer.Write(value);
        }
        writer.Write(index[art.AdBanner]);
        writer.Write(index[art.AdInterstitial]);
    }

    // Every build leaves its own files; only this build's are worth their room.
    private static void RemoveOtherBuilds(string directory)
    {
        foreach (string file in Directory.EnumerateFiles(directory, "art-*.bin"))
            if (!Path.GetFileName(file).Contains(BuildId().ToString(), StringComparison.Ordinal))
                TryDelete(file);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
