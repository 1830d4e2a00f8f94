/*
 * Turns the bytes of a window dump into a PixelGrid. Parse checks the header first, then works out
 * where the pixels start, and only then walks the rows. PixelValue assembles each pixel in the
 * file's byte order and Channel cuts the colours out of it, so the result is R, G, B whatever the
 * file's layout. Unsupported or truncated input throws FormatException.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>Reads the XWD files xwd writes: a big-endian header of 32-bit fields, a colour table, then Z-pixmap rows of
/// true-colour pixels whose channels the header's masks locate.</summary>
internal static class XwdImage
{
    public const int FileVersion = 7;
    public const int ZPixmap = 2;
    public const int ColourEntrySize = 12;

    private const int FieldSize = 4;
    private const int HeaderFields = 25;
    private const int LsbFirst = 0;

    /// <summary>
    /// Each value is the field's index in 32-bit words, not a byte offset: Width = 4 is read from
    /// byte 16.
    /// </summary>
    private enum Field
    {
        HeaderSize = 0, Version = 1, Format = 2, Depth = 3, Width = 4, Height = 5, ByteOrder = 7, BitsPerPixel = 11,
        BytesPerLine = 12, RedMask = 14, GreenMask = 15, BlueMask = 16, ColourCount = 19,
    }

    public static PixelGrid Parse(ReadOnlySpan<byte> file)
    {
        // 25 fields of 4 bytes make 100, so every Field read below stays inside the span.
        if (file.Length < HeaderFields * FieldSize)
            throw new FormatException($"{file.Length} bytes are too few for an XWD header.");
        if (Read(file, Field.Version) != FileVersion || Read(file, Field.Format) != ZPixmap || Read(file, Field.Depth) < 24)
            throw new FormatException($"Not a true-colour Z-pixmap XWD file of version {FileVersion}.");
        int width = (int)Read(file, Field.Width), height = (int)Read(file, Field.Height);
        int bytesPerLine = (int)Read(file, Field.BytesPerLine);
        // Xvfb's depth-24 screen comes as packed 3-byte pixels in rows longer than they need; the rows' length is the stride.
        int bitsPerPixel = (int)Read(file, Field.BitsPerPixel);
        int bytesPerPixel = bitsPerPixel / 8;
        // Rows may be longer than their pixels but not shorter: 5 pixels of 3 bytes need 15, so a
        // stride of 16 passes and 14 does not.
        if (bitsPerPixel is not (24 or 32) || width <= 0 || bytesPerLine < width * bytesPerPixel)
            throw new FormatException($"{bitsPerPixel} bits per pixel in rows of {bytesPerLine} bytes are not supported.");
        // The header states its own size, so the colour table is found from that and not from
        // HeaderFields.
        long start = Read(file, Field.HeaderSize) + (long)Read(file, Field.ColourCount) * ColourEntrySize;
        // Computed as long, so a large stride times height cannot wrap round and slip past the
        // check.
        if (start + (long)bytesPerLine * height > file.Length)
            throw new FormatException("The XWD file ends before its last row.");
        var masks = new[] { Read(file, Field.RedMask), Read(file, Field.GreenMask), Read(file, Field.BlueMask) };
        if (masks.Any(mask => BitOperations.PopCount(mask) != 8))
            throw new FormatException("Only 8 bits a channel are supported.");
        bool lsbFirst = Read(file, Field.ByteOrder) == LsbFirst;
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            // Steps by the stride but slices only the pixels, leaving the padding out.
            var row = file.Slice((int)(start + (long)y * bytesPerLine), width * bytesPerPixel);
            for (int x = 0; x < width; x++)
            {
                uint pixel = PixelValue(row.Slice(x * bytesPerPixel, bytesPerPixel), lsbFirst);
                // With a mask of 0x00FF00, pixel 0x332211 gives 0x22.
                for (int c = 0; c < 3; c++)
                    rgb[(y * width + x) * 3 + c] = Channel(pixel, masks[c]);
            }
        }
        return new PixelGrid(width, height, rgb);
    }

    private static uint Read(ReadOnlySpan<byte> file, Field field) =>
        BinaryPrimitives.ReadUInt32BigEndian(file[((int)field * FieldSize)..]);

    private static uint PixelValue(ReadOnlySpan<byte> bytes, bool lsbFirst)
    {
        // Bytes 11 22 33 (hex) become 0x332211 when the lowest comes first, otherwise 0x112233.
        uint value = 0;
        for (int i = 0; i < bytes.Length; i++)
            value |= (uint)bytes[lsbFirst ? i : bytes.Length - 1 - i] << (8 * i);
        return value;
    }

    // An 8-bit channel wherever its mask puts it.
    private static byte Channel(uint pixel, uint mask) =>
        mask == 0 ? (byte)0 : (byte)((pixel & mask) >> BitOperations.TrailingZeroCount(mask));
}
