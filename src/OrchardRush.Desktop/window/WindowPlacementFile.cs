using System.Text.Json;
using OrchardRush.Engine;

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

    /// <summary>The placement kept in <paramref name="dataDir"/>, or null when there is none to be had.</summary>
    public static WindowPlacement? Load(string dataDir, Action<string> log)
    {
        string path = Path.Combine(dataDir, FileName);
        var file = SmallFile.Read(path, MaximumBytes);
        try
        {
            var placement = file.Status switch
            {
                SmallFileStatus.Read => JsonSerializer.Deserialize(file.Data, WindowPlacementJson.Default.WindowPlacement)
                    ?? throw new InvalidDataException("it holds no placement"),
                SmallFileStatus.Missing => null,
                SmallFileStatus.Failed => throw new InvalidDataException(file.Error!.Message),
                _ => throw new InvalidDataException("it is not a small regular file"),
            };
            if (placement == null)
            {
                log($"No window placement saved in {path} yet; the window opens at its default size.");
                return null;
            }
            if (placement.Width <= 0 || placement.Height <= 0)
                throw new InvalidDataException($"a {placement.Width}x{placement.Height} window has no area");
            return placement;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException)
        {
            log($"The window placement in {path} could not be read ({e.Message}); the window opens at its default size.");
            return null;
        }
    }

    /// <summary>Writes <paramref name="placement"/> into <paramref name="dataDir"/>; a failure costs only the next
    /// launch its placement, and says so once.</summary>
    public static void Save(string dataDir, WindowPlacement placement, Action<string> log)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            AtomicFile.Write(path, path + TempSuffix, JsonSerializer.SerializeToUtf8Bytes(placement, WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"The window placement could not be saved in {path} ({e.Message}).");
        }
    }
}
