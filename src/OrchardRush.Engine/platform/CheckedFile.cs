using System.Buffers.Binary;
using System.IO.Hashing;

namespace OrchardRush.Engine;

/// <summary>A file that knows when it is not what was written: its content goes between a length and a checksum, so
/// a cache cut short, grown, or with one byte changed reads as absent instead of as wrong data.</summary>
public static class CheckedFile
{
    private const uint Magic = 0x4B43524F; // "ORCK"
    private const int HeaderBytes = sizeof(uint) + sizeof(long);
    private const int ChecksumBytes = sizeof(ulong);

    /// <summary>Writes <paramref name="content"/> with its length and checksum, atomically (see <see cref="AtomicFile"/>).</summary>
    public static void Write(string path, string temporaryPath, ReadOnlySpan<byte> content)
    {
        var data = new byte[HeaderBytes + content.Length + ChecksumBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(data, Magic);
        BinaryPrimitives.WriteInt64LittleEndian(data.AsSpan(sizeof(uint)), content.Length);
        content.CopyTo(data.AsSpan(HeaderBytes));
        BinaryPrimitives.WriteUInt64LittleEndian(data.AsSpan(HeaderBytes + content.Length), XxHash3.HashToUInt64(content));
        AtomicFile.Write(path, temporaryPath, data);
    }

    /// <summary>True with the content written at <paramref name="path"/> if it is all there, unchanged, and at most
    /// <paramref name="maxContentBytes"/> long; otherwise false with <paramref name="problem"/> saying why, or with a
    /// null problem when there is simply no file.</summary>
    public static bool TryRead(string path, int maxContentBytes, out ReadOnlyMemory<byte> content, out string? problem)
    {
        var file = SmallFile.Read(path, (int)Math.Min((long)maxContentBytes + HeaderBytes + ChecksumBytes, Array.MaxLength));
        problem = file.Status switch
        {
            SmallFileStatus.Missing => null,
            SmallFileStatus.NotRegular => "not a regular file",
            SmallFileStatus.TooLarge => "larger than it can be",
            SmallFileStatus.Failed => file.Error!.Message,
            _ => Check(file.Data),
        };
        bool whole = file.Status == SmallFileStatus.Read && problem == null;
        content = whole ? file.Data.AsMemory(HeaderBytes, file.Data.Length - HeaderBytes - ChecksumBytes) : default;
        return whole;
    }

    private static string? Check(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderBytes + ChecksumBytes || BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic)
            return "not a checked file";
        var content = data[HeaderBytes..^ChecksumBytes];
        if (BinaryPrimitives.ReadInt64LittleEndian(data[sizeof(uint)..]) != content.Length)
            return "cut short or grown";
        return BinaryPrimitives.ReadUInt64LittleEndian(data[^ChecksumBytes..]) == XxHash3.HashToUInt64(content)
            ? null : "its checksum does not match";
    }
}
