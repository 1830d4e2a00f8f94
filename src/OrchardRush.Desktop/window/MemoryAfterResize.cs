using System.Runtime;

namespace OrchardRush.Desktop;

/// <summary>Once a run of resizes has settled, gives back what the sizes passed through left behind: a backdrop painted
/// for each size, garbage the collector has no reason to look at on a screen that allocates nothing, and their textures,
/// freed in the C heap, where software OpenGL keeps them.</summary>
internal sealed class MemoryAfterResize(Action releaseTextures)
{
    public const float SettleSeconds = 1f;

    private float _sinceResize = float.NaN;

    public void Resized() => _sinceResize = 0f;

    /// <summary>Moves on by <paramref name="realSeconds"/>; once the window has kept its size for
    /// <see cref="SettleSeconds"/>, the textures go on this thread, which owns the GL context, and the rest on a
    /// worker.</summary>
    public void Advance(float realSeconds)
    {
        if (float.IsNaN(_sinceResize))
            return;
        _sinceResize += realSeconds;
        if (_sinceResize < SettleSeconds)
            return;
        _sinceResize = float.NaN;
        releaseTextures();
        _ = Task.Run(GiveBack);
    }

    private static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Software OpenGL keeps textures in the C heap; other C libraries than glibc give memory back their own way.
        if (Libc.Here)
            _ = Libc.malloc_trim(0);
    }
}
