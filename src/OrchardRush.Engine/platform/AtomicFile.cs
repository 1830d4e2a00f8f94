namespace OrchardRush.Engine;

/// <summary>Replaces a file so that a crash at any point leaves the old or the new one whole: the bytes go to a
/// temporary file created new, reach the device, and are renamed over the real name. Whatever was at the temporary
/// name (a stale copy, a planted link) is removed first, never opened, so no write goes anywhere but the folder.</summary>
public static class AtomicFile
{
    private const int FileTooLarge = 27; // EFBIG

    /// <summary>Writes <paramref name="data"/> to <paramref name="path"/> through <paramref name="temporaryPath"/>;
    /// on failure the temporary file is removed and the exception goes on, leaving the old file as it was.</summary>
    public static void Write(string path, string temporaryPath, ReadOnlySpan<byte> data)
    {
        try
        {
            using (var stream = CreateTemporary(temporaryPath))
            {
                WriteAll(stream, data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    /// <summary>Writes <paramref name="data"/> to <paramref name="stream"/>. A write past the file size limit
    /// (<c>ulimit -f</c>), which .NET reports as an argument out of range, is thrown as the I/O error EFBIG it is, so
    /// callers take it for the failed write it is, like a full disk's.</summary>
    public static void WriteAll(Stream stream, ReadOnlySpan<byte> data)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            stream.Write(data);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new IOException(e.Message, FileTooLarge);
        }
    }

    /// <summary>A new, empty file at <paramref name="temporaryPath"/>, after removing anything there.</summary>
    public static FileStream CreateTemporary(string temporaryPath)
    {
        File.Delete(temporaryPath);
        return new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>Removes <paramref name="path"/> if it can; a leftover is harmless, since nothing reads temporary files.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
