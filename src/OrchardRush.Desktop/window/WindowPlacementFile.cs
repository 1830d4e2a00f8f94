using System.Text.Json;

namespace OrchardRush.Desktop;

/// <summary>The window's placement in window.json in the data folder, a small file of its own beside the progress.
/// Writes are atomic, as the preferences': a new temporary file, flushed to the disk, then renamed over the old one. A
/// missing or unreadable file is passed over with one log line.</summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.json";
    private const string TempSuffix = ".tmp";

    // The file holds five numbers; anything bigger is not ours.
    private const int MaximumBytes = 4096;

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true, PropertyNameCaseInsensitive = true };

    /// <summary>The placement kept in <paramref name="dataDir"/>, or null when there is none to be had.</summary>
    public static WindowPlacement? Load(string dataDir, Action<string> log)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                log($"No window placement saved in {path} yet; the window opens at its default size.");
                return null;
            }
            if (info.Length > MaximumBytes || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                throw new InvalidDataException("it is not a small regular file");
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllBytes(path), s_json)
                ?? throw new InvalidDataException("it holds no placement");
            if (placement.Width <= 0 || placement.Height <= 0)
                throw new InvalidDataException($"a {placement.Width}x{placement.Height} window has no area");
            return placement;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException
                                      or NotSupportedException)
        {
            log($"The window placement in {path} could not be read ({e.Message}); the window opens at its default size.");
            return null;
        }
    }

    /// <summary>Writes <paramref name="placement"/> into <paramref name="dataDir"/>; a failure costs only the next
    /// launch its placement, and says so once.</summary>
    public static void Save(string dataDir, WindowPlacement placement, Action<string> log)
    {
        string path = Path.Combine(dataDir, FileName), temporary = path + TempSuffix;
        try
        {
            // A temporary file left by a run that died mid-save is stale; the new one must be this run's own.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, placement, s_json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"The window placement could not be saved in {path} ({e.Message}).");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
