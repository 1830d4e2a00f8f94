using System.Buffers.Binary;
using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;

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
        BinaryPrimitives.WriteUInt64LittleEndian(data.AsSpan(HeaderBytes + content.Length), XxHash64.HashToUInt64(content));
        AtomicFile.Write(path, temporaryPath, data);
    }

    /// <summary>True with what <paramref name="read"/> made of the content written at <paramref name="path"/>, if the
    /// content is all there, unchanged, and at most <paramref name="maxContentBytes"/> long; otherwise false with
    /// <paramref name="problem"/> saying why, or with a null problem when there is simply no file. The content streams
    /// from the disk as <paramref name="read"/> takes it, which must take all of it; what it made is thrown away when
    /// the checksum at the end does not match. Exceptions of <paramref name="read"/> other than I/O ones are its
    /// caller's.</summary>
    public static bool TryRead<T>(string path, int maxContentBytes, Func<Stream, T> read, out T? value, out string? problem)
        where T : class
    {
        value = null;
        var opened = SmallFile.Open(path, (long)maxContentBytes + HeaderBytes + ChecksumBytes);
        if (opened.Handle is not { } handle)
        {
            problem = opened.Outcome.Status switch
            {
                SmallFileStatus.NotRegular => "not a regular file",
                SmallFileStatus.TooLarge => "larger than it can be",
                SmallFileStatus.Failed => opened.Outcome.Error!.Message,
                _ => null,
            };
            return false;
        }
        using (handle)
        {
            try
            {
                problem = ReadChecked(handle, opened.Size, read, out value);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
            }
        }
        if (problem != null)
            value = null;
        return problem == null;
    }

    private static string? ReadChecked<T>(SafeFileHandle handle, long size, Func<Stream, T> read, out T? value)
        where T : class
    {
        value = null;
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (size < HeaderBytes + ChecksumBytes || RandomAccess.Read(handle, header, 0) != HeaderBytes
            || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic)
            return "not a checked file";
        long length = size - HeaderBytes - ChecksumBytes;
        if (BinaryPrimitives.ReadInt64LittleEndian(header[sizeof(uint)..]) != length)
            return "cut short or grown";
        using var content = new ChecksummedStream(handle, HeaderBytes, length);
        value = read(content);
        if (content.Position != length)
            return "more in it than was read";
        Span<byte> checksum = stackalloc byte[ChecksumBytes];
        return RandomAccess.Read(handle, checksum, HeaderBytes + length) == ChecksumBytes
            && BinaryPrimitives.ReadUInt64LittleEndian(checksum) == content.Checksum
            ? null : "its checksum does not match";
    }
}
