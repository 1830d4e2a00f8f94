using System.Runtime.InteropServices;

namespace OrchardRush.Sounds;

/// <summary>Made sounds kept on disk by build, so every launch after the first loads its clips instead of
/// synthesising them again. A file that is missing, from another build or damaged is simply made anew.</summary>
public static class SoundCache
{
    private const int Magic = 0x4F52534E; // "ORSN"

    /// <summary>The clips <paramref name="make"/> would make, from <paramref name="directory"/> when it holds this
    /// build's copy of the set named <paramref name="name"/>, else made and stored there. <paramref name="shipped"/>, a
    /// read-only folder the build filled, is looked in first.</summary>
    public static AudioClip[] LoadOrMake(string directory, string name, Func<AudioClip[]> make, string? shipped = null)
    {
        if (shipped != null && TryLoad(Path.Combine(shipped, $"sounds-{name}-{BuildId}.bin")) is { } built)
            return built;
        string path = Path.Combine(directory, $"sounds-{name}-{BuildId}.bin");
        if (TryLoad(path) is { } cached)
            return cached;
        var clips = make();
        TryStore(path, clips);
        return clips;
    }

    // The sounds are code: any new build may make them differently, so each build keeps its own files.
    private static string BuildId => typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString();

    private static AudioClip[]? TryLoad(string path)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadInt32() != Magic)
                return null;
            var clips = new AudioClip[reader.ReadInt32()];
            for (int i = 0; i < clips.Length; i++)
            {
                string name = reader.ReadString();
                int rate = reader.ReadInt32();
                var samples = new float[reader.ReadInt32()];
                reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                clips[i] = new AudioClip(name, samples, rate);
            }
            return clips;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or OverflowException or OutOfMemoryException)
        {
            return null;
        }
    }

    private static void TryStore(string path, AudioClip[] clips)
    {
        string temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var writer = new BinaryWriter(File.Create(temporary)))
            {
                writer.Write(Magic);
                writer.Write(clips.Length);
                foreach (var clip in clips)
                {
                    writer.Write(clip.Name);
                    writer.Write(clip.SampleRate);
                    writer.Write(clip.Samples.Length);
                    writer.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
                }
            }
            File.Move(temporary, path, overwrite: true);
            // Every build leaves its own files; only this build's are worth their room.
            foreach (string file in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, "sounds-*.bin"))
                if (!Path.GetFileName(file).Contains(BuildId, StringComparison.Ordinal))
                    File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next launch a synthesis.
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
