using System.Runtime.InteropServices;

namespace OrchardRush.Sounds;

/// <summary>Made sounds kept on disk by build, so every launch after the first loads its clips instead of
/// synthesising them again. A file that is missing, from another build, damaged or not the set the game expects is
/// simply made anew: the file carries a length and a checksum, and its clips are counted before any is used.</summary>
public static class SoundCache
{
    private const int Magic = 0x4F52534E; // "ORSN"
    // Raised whenever what a file holds changes meaning, so a file of an older layout is never read as this one.
    // 2: every clip made at 44.1 kHz and levelled by loudness.
    private const int Format = 2;

    // The music loop, the longest set, takes under 23 MB.
    private const int MaxBytes = 64 * 1024 * 1024;
    private const int MaxNameLength = 64;
    private const int LowestRate = 8000;
    private const int HighestRate = 192000;

    /// <summary>The <paramref name="count"/> clips <paramref name="make"/> would make, from <paramref name="directory"/>
    /// when it holds this build's copy of the set named <paramref name="name"/>, else made and stored there; a file that
    /// could not be used is logged. <paramref name="shipped"/>, a read-only folder the build filled, is looked in first.</summary>
    public static AudioClip[] LoadOrMake(string directory, string name, int count, Func<AudioClip[]> make, Action<string> log,
        string? shipped = null)
    {
        if (shipped != null && TryLoad(Path.Combine(shipped, $"sounds-{name}-{BuildId}.bin"), count, log) is { } built)
            return built;
        string path = Path.Combine(directory, $"sounds-{name}-{BuildId}.bin");
        if (TryLoad(path, count, log) is { } cached)
            return cached;
        var clips = make();
        TryStore(path, clips);
        return clips;
    }

    // The sounds are code: any new build may make them differently, so each build keeps its own files.
    private static string BuildId => typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString();

    private static AudioClip[]? TryLoad(string path, int count, Action<string> log)
    {
        string? problem;
        try
        {
            if (CheckedFile.TryRead(path, MaxBytes, content => Read(content, count), out var clips, out problem))
                return clips;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or OverflowException)
        {
            problem = e.Message;
        }
        if (problem != null)
            log($"Sound cache {path} was not used ({problem}); making the sounds anew.");
        return null;
    }

    private static AudioClip[] Read(Stream content, int count)
    {
        using var reader = new BinaryReader(content, System.Text.Encoding.UTF8, leaveOpen: true);
        if (reader.ReadInt32() != Magic)
            throw new InvalidDataException("not a sound file");
        if (reader.ReadInt32() != Format)
            throw new InvalidDataException("an older layout");
        int stored = reader.ReadInt32();
        if (stored != count)
            throw new InvalidDataException($"{stored} clips where the game plays {count}");
        var clips = new AudioClip[count];
        for (int i = 0; i < clips.Length; i++)
        {
            string name = reader.ReadString();
            int rate = reader.ReadInt32();
            int samples = reader.ReadInt32();
            if (name.Length > MaxNameLength || rate is < LowestRate or > HighestRate
                || samples < 0 || samples > (reader.BaseStream.Length - reader.BaseStream.Position) / sizeof(float))
                throw new InvalidDataException($"clip {i} is not a clip");
            var data = new float[samples];
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(data.AsSpan()));
            clips[i] = new AudioClip(name, data, rate);
        }
        if (reader.BaseStream.Position != reader.BaseStream.Length)
            throw new InvalidDataException("more in it than was written");
        return clips;
    }

    private static void TryStore(string path, AudioClip[] clips)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var content = new MemoryStream();
            using (var writer = new BinaryWriter(content, System.Text.Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Magic);
                writer.Write(Format);
                writer.Write(clips.Length);
                foreach (var clip in clips)
                {
                    writer.Write(clip.Name);
                    writer.Write(clip.SampleRate);
                    writer.Write(clip.Samples.Length);
                    writer.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
                }
            }
            // Another launch may store the same file at once: each writes through a temporary file of its own.
            CheckedFile.Write(path, $"{path}.{Environment.ProcessId}.tmp", content.GetBuffer().AsSpan(0, (int)content.Length));
            // Every build leaves its own files; only this build's are worth their room.
            foreach (string file in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, "sounds-*.bin"))
                if (!Path.GetFileName(file).Contains(BuildId, StringComparison.Ordinal))
                    AtomicFile.TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next launch a synthesis.
        }
    }
}
