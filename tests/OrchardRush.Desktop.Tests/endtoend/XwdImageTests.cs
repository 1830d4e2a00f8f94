/*
 * Checks XwdImage against window dumps built in memory, so no display is needed. File lays out a
 * header, a colour table and padded pixel rows from s_pixels for a chosen pixel size and byte
 * order. The tests parse those bytes, whole or cut short, and compare what comes back with values
 * worked out from the same six pixels.
 */
using System.Buffers.Binary;
using System.Drawing;

namespace OrchardRush.Desktop.Tests.EndToEnd;

public class XwdImageTests
{
    private const int Width = 3;
    private const int Height = 2;
    /// <summary>
    /// Three pixels fill 9 bytes at 24 bits and 12 at 32, so both sizes leave padding and a parser
    /// that ignores the row length misreads the second row.
    /// </summary>
    private const int RowBytes = 16;
    private const int ColourCount = 2;
    private const string WindowName = "xwdump\0";

    private static readonly (byte R, byte G, byte B)[] s_pixels =
        [(250, 236, 210), (12, 34, 56), (0, 0, 0), (255, 128, 1), (7, 8, 9), (200, 100, 50)];

    [Theory]
    // Xvfb's depth-24 screen: packed 3-byte pixels in rows longer than they need, least significant byte first
    [InlineData(24, 0)]
    // a 32-bit pixel with its padding byte, either byte order
    [InlineData(32, 0)]
    [InlineData(32, 1)]
    public void EveryPixelComesBackWithItsColourWhateverThePixelSizeAndByteOrder(int bitsPerPixel, int byteOrder)
    {
        var image = XwdImage.Parse(File(bitsPerPixel, byteOrder));

        Assert.Equal((Width, Height), (image.Width, image.Height));
        for (int i = 0; i < s_pixels.Length; i++)
            Assert.Equal(s_pixels[i], image[i % Width, i / Width]);
    }

    [Fact]
    public void ARegionIsComparedByItsMeanColourAndItsMeanAbsoluteDifference()
    {
        var image = XwdImage.Parse(File(24, 0));
        var left = image.Crop(new Rectangle(0, 0, 1, 2));
        var middle = image.Crop(new Rectangle(1, 0, 1, 2));

        // The left column is pixels 0 and 3, so the red mean is (250 + 255) / 2 = 252.5.
        Assert.Equal((252.5, 182, 105.5), left.MeanColour());
        Assert.Equal(0, left.MeanAbsoluteDifference(left));
        // |250-12| + |236-34| + |210-56| and |255-7| + |128-8| + |1-9| over six values
        Assert.Equal((238 + 202 + 154 + 248 + 120 + 8) / 6.0, left.MeanAbsoluteDifference(middle), 9);
    }

    [Fact]
    public void AFileCutShortIsRefused()
    {
        var file = File(32, 0);
        // The missing byte is row padding (12 of the last 16 bytes hold pixels), so the input must
        // be refused even though no colour is lost.
        Assert.Throws<FormatException>(() => XwdImage.Parse(file.AsSpan(0, file.Length - 1)));
    }

    // A header of 25 big-endian fields and the window's name, a colour table, then the pixel rows.
    private static byte[] File(int bitsPerPixel, int byteOrder)
    {
        // The size includes the name and its closing zero: 100 + 7 = 107.
        int headerSize = 25 * 4 + WindowName.Length;
        int start = headerSize + ColourCount * XwdImage.ColourEntrySize;
        var file = new byte[start + RowBytes * Height];
        uint[] fields =
        [
            (uint)headerSize, XwdImage.FileVersion, XwdImage.ZPixmap, 24, Width, Height, 0, (uint)byteOrder, 32, 0, 32,
            (uint)bitsPerPixel, RowBytes, 4, 0xff0000, 0x00ff00, 0x0000ff, 8, 256, ColourCount, Width, Height, 0, 0, 0,
        ];
        // Header fields are big-endian in both cases; byteOrder affects the pixels alone.
        for (int i = 0; i < fields.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(i * 4), fields[i]);
        System.Text.Encoding.ASCII.GetBytes(WindowName).CopyTo(file, 25 * 4);
        int size = bitsPerPixel / 8;
        for (int i = 0; i < s_pixels.Length; i++)
        {
            var (r, g, b) = s_pixels[i];
            uint value = (uint)(r << 16 | g << 8 | b);
            var pixel = file.AsSpan(start + i / Width * RowBytes + i % Width * size, size);
            // Byte k counts from the lowest, blue first. Order 0 puts it at offset k and order 1
            // mirrors it, so at 32 bits the zero padding byte comes last or first.
            for (int k = 0; k < size; k++)
                pixel[byteOrder == 0 ? k : size - 1 - k] = (byte)(value >> (8 * k));
        }
        return file;
    }
}
