using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace OrchardRush.Engine;

/// <summary>The few Linux calls .NET does not offer: opening a file without waiting for a FIFO's writer or following a
/// link, asking an open file what kind it is, locking one, reading the file size limit, replacing the process's
/// program and setting the environment native libraries read.</summary>
internal static class Posix
{
    public const int NoSuchFile = 2;
    public const int NotADirectory = 20;
    public const int TooManyLinks = 40; // ELOOP: what opening a link without following it gives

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
    private const int ReadOnlyFileSystem = 30;
    private const int ReadWriteCreatingNoLink = 0x2 | 0x40 | 0x20000 | 0x800 | 0x80000; // O_RDWR | O_CREAT | O_NOFOLLOW | O_NONBLOCK | O_CLOEXEC
    private const int ReadOnlyNoLink = 0x20000 | ReadOnlyNonBlocking; // O_NOFOLLOW | O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const uint OwnerReadWriteOthersRead = 0x1A4; // 0644
    private const int ExclusiveNonBlocking = 2 | 4; // LOCK_EX | LOCK_NB
    private const int WouldBlock = 11; // EWOULDBLOCK
    private const int FileSizeResource = 1; // RLIMIT_FSIZE
    private const ulong Unlimited = ulong.MaxValue; // RLIM_INFINITY

    /// <summary>Opens <paramref name="path"/> for reading; a FIFO opens at once instead of blocking until a writer comes.
    /// Null with the error number when the open fails.</summary>
    public static SafeFileHandle? OpenForReading(string path, out int error)
    {
        int descriptor = Open(path, ReadOnlyNonBlocking);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>Opens, or creates, the file at <paramref name="path"/> itself, never a link's target: a link there fails
    /// with <see cref="TooManyLinks"/>. A file that may not be written is opened for reading, which is enough to lock it.
    /// Null with the error number when the open fails.</summary>
    public static SafeFileHandle? OpenWithoutFollowing(string path, out int error)
    {
        int descriptor = OpenCreating(path, ReadWriteCreatingNoLink, OwnerReadWriteOthersRead);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        if (descriptor < 0 && error is AccessDenied or NotPermitted or ReadOnlyFileSystem)
        {
            descriptor = Open(path, ReadOnlyNoLink);
            error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>Takes an exclusive lock on the open file, the same one .NET takes for <see cref="FileShare.None"/>;
    /// false when another open file holds it. Throws <see cref="IOException"/> when the system cannot lock it.</summary>
    public static bool TryLockExclusively(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (Flock((int)handle.DangerousGetHandle(), ExclusiveNonBlocking) == 0)
                return true;
            int error = Marshal.GetLastPInvokeError();
            if (error == WouldBlock)
                return false;
            throw Failure(error, "");
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>Whether this process may write files only up to a size (<c>ulimit -f</c>).</summary>
    public static bool HasFileSizeLimit()
    {
        var limit = new ulong[2];
        return GetResourceLimit(FileSizeResource, limit) == 0 && limit[0] != Unlimited;
    }

    /// <summary>Replaces this process's program with <paramref name="path"/>, run with <paramref name="arguments"/>
    /// (the first its own name) and <paramref name="environment"/> ("NAME=value" each); returns only when that fails,
    /// with the error number.</summary>
    public static int Execute(string path, IReadOnlyList<string> arguments, IReadOnlyList<string> environment)
    {
        _ = ExecuteProgram(path, [.. arguments, null], [.. environment, null]);
        return Marshal.GetLastPInvokeError();
    }

    /// <summary>Sets an environment variable where native libraries read it too, replacing any value; false when the
    /// system refused.</summary>
    public static bool SetEnvironmentVariable(string name, string value) => SetEnvironment(name, value, 1) == 0;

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

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenCreating([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "setenv", SetLastError = true)]
    private static extern int SetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static extern int GetResourceLimit(int resource, [Out] ulong[] limit);

    // LPStr is UTF-8 on Linux.
    [DllImport("libc", EntryPoint = "execve", SetLastError = true)]
    private static extern int ExecuteProgram([MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] arguments,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] environment);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
