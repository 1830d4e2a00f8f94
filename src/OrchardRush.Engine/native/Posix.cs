using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace OrchardRush.Engine;

/// <summary>The few Linux calls .NET does not offer: opening a file without waiting for a FIFO's writer, and asking an
/// open file what kind it is.</summary>
internal static class Posix
{
    public const int NoSuchFile = 2;
    public const int NotADirectory = 20;

    private const int ReadOnlyNonBlocking = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH: statx looks at the descriptor itself
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int AccessDenied = 13;
    private const int NotPermitted = 1;

    /// <summary>Opens <paramref name="path"/> for reading; a FIFO opens at once instead of blocking until a writer comes.
    /// Null with the error number when the open fails.</summary>
    public static SafeFileHandle? OpenForReading(string path, out int error)
    {
        int descriptor = Open(path, ReadOnlyNonBlocking);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>Whether the open file is a regular file, and its size; throws <see cref="IOException"/> when the system
    /// cannot tell.</summary>
    public static bool IsRegularFile(SafeFileHandle handle, out long size)
    {
        var buffer = new byte[StatxSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (Statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeAndSize, buffer) != 0)
                throw Failure(Marshal.GetLastPInvokeError(), "");
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
        size = BitConverter.ToInt64(buffer, SizeOffset);
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) == RegularType;
    }

    /// <summary>The exception .NET itself would throw for <paramref name="error"/>.</summary>
    public static Exception Failure(int error, string path)
    {
        string message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return error is AccessDenied or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
