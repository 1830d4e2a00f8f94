using System.Buffers.Binary;
using System.Text;

namespace OrchardRush.Desktop;

/// <summary>Packs PNG images into a macOS icon (.icns) file: a header, then each image under its four-letter type,
/// every length big-endian and counting its own header.</summary>
internal static class IcnsFormat
{
    private const string Magic = "icns";
    private const int HeaderBytes = 8;

    public static byte[] Pack(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        int total = HeaderBytes + images.Sum(i => HeaderBytes + i.Png.Length);
        var file = new byte[total];
        WriteHeader(file, 0, Magic, total);
        int at = HeaderBytes;
        foreach (var (type, png) in images)
        {
            WriteHeader(file, at, type, HeaderBytes + png.Length);
            png.CopyTo(file, at + HeaderBytes);
            at += HeaderBytes + png.Length;
        }
        return file;
    }

    private static void WriteHeader(byte[] file, int at, string type, int length)
    {
        if (type.Length != 4 || Encoding.ASCII.GetBytes(type, 0, 4, file, at) != 4)
            throw new ArgumentException($"An icns type is four ASCII letters, not '{type}'.", nameof(type));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
    }
}
