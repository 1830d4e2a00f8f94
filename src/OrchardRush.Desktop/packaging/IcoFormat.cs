namespace OrchardRush.Desktop;

/// <summary>Packs PNG images into a Windows icon (.ico) file, which Windows has read since Vista; the Windows build's
/// executable takes its icon from one.</summary>
internal static class IcoFormat
{
    public const int LargestSide = 256;
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;
    private const ushort IconType = 1;
    private const ushort BitsPerPixel = 32;

    public static byte[] Pack(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write(IconType);
        writer.Write(checked((ushort)images.Count));
        int offset = HeaderBytes + EntryBytes * images.Count;
        foreach (var (side, png) in images)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(side);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(side, LargestSide);
            // A side is one byte, so the largest is written as 0.
            byte sideByte = (byte)(side % LargestSide);
            writer.Write(sideByte);
            writer.Write(sideByte);
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write(BitsPerPixel);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
            writer.Write(png);
        writer.Flush();
        return stream.ToArray();
    }
}
