namespace OrchardRush.Engine;

/// <summary>The file operations of <see cref="PreferencesStore"/>, one virtual step each so tests can fail at any of them.</summary>
internal class StoreFileSystem
{
    /// <summary>Creates the folder and any missing parents.</summary>
    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Whether a file or folder exists at the path.</summary>
    public virtual bool Exists(string path) => Path.Exists(path);

    /// <summary>The whole content of a regular file of at most <paramref name="maxBytes"/>.</summary>
    public virtual SmallFileContent Read(string path, int maxBytes) => SmallFile.Read(path, maxBytes);

    /// <summary>Creates the temporary file new, after removing a stale one or whatever else is at its name.</summary>
    public virtual FileStream CreateTemp(string path) => AtomicFile.CreateTemporary(path);

    /// <summary>Writes the new store into the temporary file.</summary>
    public virtual void WriteTemp(FileStream stream, ReadOnlySpan<byte> data) => AtomicFile.WriteAll(stream, data);

    /// <summary>Forces the temporary file's bytes to the device, so the rename can never expose a partial file.</summary>
    public virtual void FlushToDisk(FileStream stream) => stream.Flush(flushToDisk: true);

    /// <summary>Atomically renames the temporary file over the real one.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>Renames a file to a name that must not exist yet.</summary>
    public virtual void MoveAside(string source, string destination) => File.Move(source, destination, overwrite: false);

    /// <summary>Deletes a file if it exists.</summary>
    public virtual void Delete(string path) => File.Delete(path);
}
