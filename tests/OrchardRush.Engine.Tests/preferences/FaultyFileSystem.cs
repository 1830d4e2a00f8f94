/*
 * Lets a test break one chosen step of saving or loading preferences and see what the store makes
 * of it. Each override asks Strikes whether its own name is the step to fail; if not, it passes
 * the call to the real file system. The fault is thrown once, so later calls of the same step
 * succeed and a test can go on to check recovery.
 */
namespace OrchardRush.Engine.Tests.Preferences;

/// <summary>The real file system, except that the first call of one step throws <paramref name="fault"/>:
/// after doing the step fully if <paramref name="completeStep"/>, else after doing none of it
/// (for <see cref="WriteTemp"/>, half of it).</summary>
internal sealed class FaultyFileSystem(string step, bool completeStep, Func<Exception> fault) : StoreFileSystem
{
    private bool _armed = true;

    /// <summary>
    /// The fault comes before any reading, whatever completeStep says, as a read leaves nothing
    /// behind on disk.
    /// </summary>
    public override SmallFileContent Read(string path, int maxBytes) =>
        Strikes(nameof(Read)) ? throw fault() : base.Read(path, maxBytes);

    public override FileStream CreateTemp(string path)
    {
        if (!Strikes(nameof(CreateTemp)))
            return base.CreateTemp(path);
        // Disposing closes the handle but leaves the new file in place, as if the failure came
        // just after it was created.
        if (completeStep)
            base.CreateTemp(path).Dispose();
        throw fault();
    }

    public override void WriteTemp(FileStream stream, ReadOnlySpan<byte> data)
    {
        var strikes = Strikes(nameof(WriteTemp));
        // Half is rounded down, so 7 bytes leave 3 in the file: a write that broke off partway.
        base.WriteTemp(stream, strikes && !completeStep ? data[..(data.Length / 2)] : data);
        if (strikes)
            throw fault();
    }

    public override void FlushToDisk(FileStream stream)
    {
        var strikes = Strikes(nameof(FlushToDisk));
        if (!strikes || completeStep)
            base.FlushToDisk(stream);
        if (strikes)
            throw fault();
    }

    public override void Replace(string source, string destination)
    {
        var strikes = Strikes(nameof(Replace));
        if (!strikes || completeStep)
            base.Replace(source, destination);
        if (strikes)
            throw fault();
    }

    public override void MoveAside(string source, string destination)
    {
        var strikes = Strikes(nameof(MoveAside));
        if (!strikes || completeStep)
            base.MoveAside(source, destination);
        if (strikes)
            throw fault();
    }

    private bool Strikes(string name)
    {
        if (!_armed || name != step)
            return false;
        // Disarmed before the caller throws, so a retry of the same step goes through.
        _armed = false;
        return true;
    }
}
