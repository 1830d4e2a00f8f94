using Microsoft.Win32.SafeHandles;

namespace OrchardRush.Engine;

/// <summary>Reads a small file the game keeps (preferences, caches, settings) without trusting what is at the path:
/// only a regular file is read, a FIFO never blocks, and a file or device larger than the cap is never read past it.
/// Links are followed; whoever replaces the file renames over the link and never writes through it.</summary>
public static class SmallFile
{
    /// <summary>The file at <paramref name="path"/>, read whole if it is a regular file of at most
    /// <paramref name="maxBytes"/> bytes; never throws for what is or is not at the path.</summary>
    public static SmallFileContent Read(string path, int maxBytes) => ReadOpened(Open(path, maxBytes), maxBytes);

    /// <summary>The file at <paramref name="path"/>, open for reading if it is a regular file of at most
    /// <paramref name="maxBytes"/> bytes, with its size; otherwise no handle, and the status says why. Never throws
    /// for what is or is not at the path.</summary>
    public static OpenedSmallFile Open(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (!OperatingSystem.IsLinux())
            return OpenPortably(path, maxBytes);
        SafeFileHandle? handle = null;
        try
        {
            handle = Posix.OpenForReading(path, out int error);
            if (handle == null)
                return new OpenedSmallFile(error is Posix.NoSuchFile or Posix.NotADirectory
                    ? SmallFileContent.Of(SmallFileStatus.Missing)
                    : SmallFileContent.FailedWith(Posix.Failure(error, path)));
            var status = !Posix.IsRegularFile(handle, out long size) ? SmallFileStatus.NotRegular
                : size > maxBytes ? SmallFileStatus.TooLarge : SmallFileStatus.Read;
            return Opened(status, ref handle, size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new OpenedSmallFile(SmallFileContent.FailedWith(e));
        }
        finally
        {
            handle?.Dispose();
        }
    }

    internal static SmallFileContent ReadPortably(string path, int maxBytes) =>
        ReadOpened(OpenPortably(path, maxBytes), maxBytes);

    // The Linux calls above are not portable: elsewhere the file is looked at by name before it is opened. Windows has
    // no FIFOs in its file system; on macOS a FIFO at the path is the one hostile file that can still block.
    private static OpenedSmallFile OpenPortably(string path, long maxBytes)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null)
                info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
            if (!info.Exists)
                return new OpenedSmallFile(SmallFileContent.Of(
                    Directory.Exists(info.FullName) ? SmallFileStatus.NotRegular : SmallFileStatus.Missing));
            if ((info.Attributes & (FileAttributes.Device | FileAttributes.Directory)) != 0)
                return new OpenedSmallFile(SmallFileContent.Of(SmallFileStatus.NotRegular));
            if (info.Length > maxBytes)
                return new OpenedSmallFile(SmallFileContent.Of(SmallFileStatus.TooLarge));
            SafeFileHandle? handle = File.OpenHandle(info.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return Opened(SmallFileStatus.Read, ref handle, info.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new OpenedSmallFile(SmallFileContent.FailedWith(e));
        }
    }

    // Hands the handle over only with a file fit to read; what it keeps, the caller disposes of.
    private static OpenedSmallFile Opened(SmallFileStatus status, ref SafeFileHandle? handle, long size)
    {
        if (status != SmallFileStatus.Read)
            return new OpenedSmallFile(SmallFileContent.Of(status));
        var opened = new OpenedSmallFile(SmallFileContent.Of(status), handle, size);
        handle = null;
        return opened;
    }

    private static SmallFileContent ReadOpened(OpenedSmallFile opened, int maxBytes)
    {
        if (opened.Handle is not { } handle)
            return opened.Outcome;
        using (handle)
        {
            try
            {
                return ReadUpTo(handle, opened.Size, maxBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return SmallFileContent.FailedWith(e);
            }
        }
    }

    // The size said at opening may be stale: the read goes on past it, stopping one byte past the cap. A file as long as
    // it said is read into an array of its size, so a cache of megabytes is not copied once more.
    internal static SmallFileContent ReadUpTo(SafeFileHandle handle, long size, int maxBytes)
    {
        var buffer = new byte[size];
        Span<byte> next = stackalloc byte[1];
        int total = 0;
        while (true)
        {
            if (total > maxBytes)
                return SmallFileContent.Of(SmallFileStatus.TooLarge);
            if (total == buffer.Length)
            {
                if (RandomAccess.Read(handle, next, total) == 0)
                    return new SmallFileContent(SmallFileStatus.Read, buffer);
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, Math.Max(16L, buffer.Length * 2L)));
                buffer[total++] = next[0];
                continue;
            }
            int read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0)
                return new SmallFileContent(SmallFileStatus.Read, buffer[..total]);
            total += read;
        }
    }
}
