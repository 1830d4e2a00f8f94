using System.Runtime;

namespace OrchardRush.Desktop;

/// <summary>Once a run of resizes has settled, gives back what the sizes passed through left behind: a backdrop painted
/// for each size, garbage the collector has no reason to look at on a screen that allocates nothing, and their textures,
/// freed in the C heap, where software OpenGL keeps them.</summary>
/// <remarks>MonoGame deletes a disposed texture's OpenGL copy only at the second swap after the dispose, and a screen
/// left alone presents nothing: the released textures stay until <see cref="PresentsBeforeTrim"/> frames are drawn and
/// swapped for them (<see cref="OwesPresents"/>), and the heap is trimmed after those.</remarks>
internal sealed class MemoryAfterResize(Action releaseTextures)
{
    public const float SettleSeconds = 1f;
    public const int PresentsBeforeTrim = 2;

    private float _sinceResize = float.NaN;
    private int _presentsOwed;

    /// <summary>Whether the frame should be drawn though its picture has not changed, so released textures go.</summary>
    public bool OwesPresents => _presentsOwed > 0;

    public void Resized()
    {
        _sinceResize = 0f;
        _presentsOwed = 0;
    }

    /// <summary>Moves on by <paramref name="realSeconds"/>; once the window has kept its size for
    /// <see cref="SettleSeconds"/>, the textures go on this thread, which owns the GL context.</summary>
    public void Advance(float realSeconds)
    {
        if (float.IsNaN(_sinceResize))
            return;
        _sinceResize += realSeconds;
        if (_sinceResize < SettleSeconds)
            return;
        _sinceResize = float.NaN;
        releaseTextures();
        _presentsOwed = PresentsBeforeTrim;
    }

    /// <summary>Counts a present; after the last one owed, the rest is given back on a worker.</summary>
    public void Presented()
    {
        if (_presentsOwed == 0 || --_presentsOwed > 0)
            return;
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
