using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;

namespace OrchardRush.Engine;

/// <summary>A stretch of a file read once from start to end, taking the checksum of what it hands out as it goes, so
/// a large file is checked without being held whole in memory.</summary>
internal sealed class ChecksummedStream(SafeFileHandle handle, long start, long length) : Stream
{
    private const int BufferBytes = 64 * 1024;

    // XxHash64 rather than XxHash3: XxHash3's vector code is left out of the ahead-of-time compiled image, so at
    // start-up, while the runtime holds back optimising, it ran unoptimised, four times slower over the art's 14 MB.
    private readonly XxHash64 _hash = new();
    private readonly byte[] _buffer = new byte[BufferBytes];
    private int _buffered;
    private int _taken;
    private long _position;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => length;

    public override long Position
    {
        get => _position;
        set => throw new NotSupportedException();
    }

    /// <summary>The checksum of every byte handed out so far.</summary>
    public ulong Checksum => _hash.GetCurrentHashAsUInt64();

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> destination)
    {
        if (_taken == _buffered)
        {
            // A large read, as of a texture's pixels, goes straight where it is wanted.
            if (destination.Length >= BufferBytes)
                return Hashed(FromFile(destination), destination);
            _buffered = FromFile(_buffer);
            _taken = 0;
            _hash.Append(_buffer.AsSpan(0, _buffered));
        }
        int count = Math.Min(destination.Length, _buffered - _taken);
        _buffer.AsSpan(_taken, count).CopyTo(destination);
        _taken += count;
        _position += count;
        return count;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    // Called with the buffer used up, so the file is read on from where the reader is.
    private int FromFile(Span<byte> destination)
    {
        int wanted = (int)Math.Min(destination.Length, length - _position);
        return wanted <= 0 ? 0 : RandomAccess.Read(handle, destination[..wanted], start + _position);
    }

    private int Hashed(int count, Span<byte> destination)
    {
        _hash.Append(destination[..count]);
        _position += count;
        return count;
    }
}
