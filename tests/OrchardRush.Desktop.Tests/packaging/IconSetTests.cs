/*
 * Checks the icon files that IconSet writes by parsing their bytes: the separate PNGs, the ICO
 * directory and the ICNS chunks. xUnit builds one WrittenSet for the class, whose constructor
 * writes the set into a temporary folder; the tests only read from it, so their order does not
 * matter. Both container tests walk the file by its own stored lengths and pass each embedded
 * image to PngSize, which ties the listed side to the real one.
 */
using System.Buffers.Binary;
using System.Text;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Packaging;

public class IconSetTests(IconSetTests.WrittenSet icons) : IClassFixture<IconSetTests.WrittenSet>
{
    private const int IcoHeader = 6;
    private const int IcoEntry = 16;

    [Fact]
    public void EveryFreedesktopSizeIsAPngOfThatSize()
    {
        foreach (int side in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
            Assert.Equal((side, side), PngSize(icons.Read(IconSet.PngName(side))));
    }

    [Fact]
    public void TheIcoListsItsPngsBackToBackWithTheirSidesAndTheLargestAsZero()
    {
        var ico = icons.Read(IconSet.IcoName);

        Assert.Equal([0, 0, 1, 0], ico[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        // Image data starts right after the directory, so with four entries the first offset would
        // be 6 + 16 * 4 = 70.
        int next = IcoHeader + IcoEntry * count;
        var sides = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(IcoHeader + IcoEntry * i, IcoEntry);
            // The side is stored in a single byte, which cannot hold 256, so 0 stands for it.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            Assert.Equal(next, BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            Assert.Equal((side, side), PngSize(ico.AsSpan(next, length).ToArray()));
            next += length;
            sides.Add(side);
        }
        Assert.Equal(ico.Length, next);
        // The first argument is the superset: these four sides must be present, and others may be
        // too.
        Assert.Subset(sides.ToHashSet(), new HashSet<int> { 16, 32, 48, 256 });
    }

    [Fact]
    public void TheIcnsHoldsPngsUnderTheirTypesWithBigEndianLengthsThatAddUp()
    {
        var icns = icons.Read(IconSet.IcnsName);
        var sides = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["ic11"] = 32, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024 };

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new HashSet<string>();
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A chunk's length counts its own 8-byte header, so the image takes length - 8 bytes
            // while the walk advances by the full length.
            var size = PngSize(icns.AsSpan(at + 8, length - 8).ToArray());
            if (sides.TryGetValue(type, out int side))
                Assert.Equal((side, side), size);
            types.Add(type);
            at += length;
        }
        // Each type in the table must occur; a type outside it is allowed, but its content must
        // still decode as an image.
        Assert.Subset(types, sides.Keys.ToHashSet());
    }

    /// <summary>The width and height in a PNG's header, once the image is known to decode.</summary>
    private static (int Width, int Height) PngSize(byte[] png)
    {
        using var image = SkiaSharp.SKBitmap.Decode(png);
        Assert.NotNull(image);
        // The width is at byte 16 and the height at 20, after the 8-byte signature and the first
        // chunk's 4-byte length and 4-byte type.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    /// <summary>One icon set written for all the tests, since painting the large sizes is the slow part.</summary>
    public sealed class WrittenSet : IDisposable
    {
        private readonly TempFolder _folder = new();

        public WrittenSet() => IconSet.Write(_folder.Path);

        public byte[] Read(string name) => File.ReadAllBytes(_folder.File(name));

        public void Dispose() => _folder.Dispose();
    }
}
