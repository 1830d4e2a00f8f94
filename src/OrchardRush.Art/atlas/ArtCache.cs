using System.Drawing;

namespace OrchardRush.Art;

/// <summary>Painted art kept on disk by resolution and by build, so every launch after the first loads its pictures
/// instead of painting them again. A file that is missing, from another build, damaged or not what this build paints
/// is simply painted anew: the file carries a length and a checksum, and what it holds is checked against the
/// catalogue before any of it is used. Only the few resolutions used last are kept, so a window resized again and
/// again does not fill the disk.</summary>
public static class ArtCache
{
    private const int Magic = 0x4F524152; // "ORAR"
    private const string AdBannerName = "AdBanner";
    private const string AdInterstitialName = "AdInterstitial";
    private const int KeptResolutions = 3;

    // About 2,100 bytes of pixels per square pixel-per-unit at 96 ppu, plus the ads, which do not scale; twice that is
    // more than any painting of this build needs.
    private const long BytesPerSquarePixelPerUnit = 4096;
    private const long FixedBytes = 8L * 1024 * 1024;
    private const int MaxTextureSide = 16384;

    /// <summary>The art for <paramref name="pixelsPerUnit"/>, from <paramref name="directory"/> when it holds this
    /// build's painting, else painted and stored there for the next launch; a file that could not be used is logged.
    /// <paramref name="shipped"/>, a read-only folder the build filled, is looked in first.</summary>
    public static GameArt LoadOrPaint(string directory, float pixelsPerUnit, Action<string> log, string? shipped = null)
    {
        if (shipped != null && TryLoad(Path.Combine(shipped, FileName(pixelsPerUnit)), pixelsPerUnit, log) is { } built)
            return built;
        string path = Path.Combine(directory, FileName(pixelsPerUnit));
        if (TryLoad(path, pixelsPerUnit, log) is { } cached)
        {
            MarkUsed(path);
            return cached;
        }
        var art = GameArt.Create(pixelsPerUnit);
        TryStore(path, art);
        return art;
    }

    internal static string FileName(float pixelsPerUnit) =>
        FormattableString.Invariant($"art-{BuildId()}-{pixelsPerUnit:0.###}.bin");

    // The art is code: any new build may paint differently, so each build keeps its own file.
    private static Guid BuildId() => typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId;

    private static int MaxBytes(float pixelsPerUnit) =>
        (int)Math.Min(FixedBytes + (long)(BytesPerSquarePixelPerUnit * pixelsPerUnit * pixelsPerUnit), Array.MaxLength);

    private static GameArt? TryLoad(string path, float pixelsPerUnit, Action<string> log)
    {
        string? problem;
        try
        {
            if (CheckedFile.TryRead(path, MaxBytes(pixelsPerUnit), content => Read(content, pixelsPerUnit), out var art, out problem))
                return art;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or OverflowException)
        {
            problem = e.Message;
        }
        if (problem != null)
            log($"Art cache {path} was not used ({problem}); painting the art anew.");
        return null;
    }

    private static GameArt Read(Stream content, float pixelsPerUnit)
    {
        using var reader = new BinaryReader(content, System.Text.Encoding.UTF8, leaveOpen: true);
        if (reader.ReadInt32() != Magic || reader.ReadSingle() != pixelsPerUnit)
            throw new InvalidDataException("painted for another size");
        var pieces = ArtCatalogue.Pieces();
        var textures = new List<Texture>();
        for (int i = Count(reader, pieces.Count); i > 0; i--)
        {
            string name = reader.ReadString();
            int width = Side(reader), height = Side(reader);
            // Read before the checksum is, a damaged size must not ask for more than the file holds.
            long bytes = (long)width * height * 4;
            if (bytes > content.Length - content.Position)
                throw new EndOfStreamException("pixels cut short");
            var pixels = new byte[bytes];
            content.ReadExactly(pixels);
            textures.Add(new Texture(name, width, height, pixels));
        }
        var expected = pieces.Where(piece => !piece.TextureOnly).Select(piece => piece.Name).ToList();
        if (Count(reader, expected.Count) != expected.Count)
            throw new InvalidDataException("not this build's sprites");
        var sprites = new List<KeyValuePair<string, Sprite>>(expected.Count);
        foreach (string name in expected)
        {
            if (reader.ReadString() != name)
                throw new InvalidDataException($"no sprite {name} where it belongs");
            var texture = TextureAt(reader, textures);
            var rect = new RectangleF(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            if (!(rect.X >= 0 && rect.Y >= 0 && rect.Width > 0 && rect.Height > 0 && rect.Right <= texture.Width && rect.Bottom <= texture.Height))
                throw new InvalidDataException($"sprite {name} lies outside its texture");
            var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            float spritePixelsPerUnit = reader.ReadSingle();
            if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y) || !(spritePixelsPerUnit > 0 && float.IsFinite(spritePixelsPerUnit)))
                throw new InvalidDataException($"sprite {name} has no sensible size");
            sprites.Add(new(name, new Sprite(texture, rect, pivot, spritePixelsPerUnit)));
        }
        var bare = new Dictionary<string, Texture>
        {
            [AdBannerName] = TextureAt(reader, textures),
            [AdInterstitialName] = TextureAt(reader, textures),
        };
        if (reader.BaseStream.Position != reader.BaseStream.Length)
            throw new InvalidDataException("more in it than was written");
        return GameArt.FromParts(pixelsPerUnit, sprites, textures, bare);
    }

    private static int Count(BinaryReader reader, int most)
    {
        int count = reader.ReadInt32();
        return count >= 0 && count <= most ? count : throw new InvalidDataException($"{count} where at most {most} belong");
    }

    private static int Side(BinaryReader reader)
    {
        int side = reader.ReadInt32();
        return side is > 0 and <= MaxTextureSide ? side : throw new InvalidDataException($"a texture {side} pixels across");
    }

    private static Texture TextureAt(BinaryReader reader, List<Texture> textures)
    {
        int index = reader.ReadInt32();
        return index >= 0 && index < textures.Count ? textures[index] : throw new InvalidDataException($"no texture {index}");
    }

    private static void TryStore(string path, GameArt art)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var content = new MemoryStream();
            using (var writer = new BinaryWriter(content, System.Text.Encoding.UTF8, leaveOpen: true))
                Write(writer, art);
            // Another launch may store the same file at once: each writes through a temporary file of its own.
            CheckedFile.Write(path, $"{path}.{Environment.ProcessId}.tmp", content.GetBuffer().AsSpan(0, (int)content.Length));
            RemoveStale(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next launch a painting.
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

    // Every build and every resolution leaves its own file; only this build's, used last, are worth their room.
    private static void RemoveStale(string directory)
    {
        var ours = new List<FileInfo>();
        foreach (string file in Directory.EnumerateFiles(directory, "art-*.bin"))
            if (!Path.GetFileName(file).Contains(BuildId().ToString(), StringComparison.Ordinal))
                AtomicFile.TryDelete(file);
            else
                ours.Add(new FileInfo(file));
        foreach (var old in ours.OrderByDescending(file => file.LastWriteTimeUtc).Skip(KeptResolutions))
            AtomicFile.TryDelete(old.FullName);
    }

    private static void MarkUsed(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
