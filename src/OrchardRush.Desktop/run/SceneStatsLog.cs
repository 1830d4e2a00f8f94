using System.Globalization;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The --log-stats diagnostic: one line at the end of the first frame of each scene, with the figures that
/// show a leak when a scene is entered again (objects, managed memory, GPU textures, sounds) and the collection counts,
/// so a run's log tells whether a level went by without a gen-2 collection.</summary>
/// <remarks>The heap as it is mostly measures garbage when no collection has run for minutes; with
/// <paramref name="collect"/> each line also forces a full collection, after reading the counts, and gives the live heap.</remarks>
internal sealed class SceneStatsLog(GameRuntime runtime, Func<int> textures, Func<int> fontAtlases, OpenAlAudio audio,
    bool collect, Action<string> log)
{
    public const string Prefix = "Scene stats:";

    // Every scene builds its own camera, so a new one marks a scene entered, even the same scene again.
    private Camera? _camera;

    /// <summary>Call after each frame; writes the line in the frame a scene was loaded in.</summary>
    public void AfterFrame()
    {
        var camera = Camera.Main;
        if (camera == null || ReferenceEquals(camera, _camera))
            return;
        _camera = camera;
        string scene = runtime.ActiveScene;
        string detail = GameEntry.SceneDetail(scene) is { Length: > 0 } text ? " " + text : "";
        string counts = string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} scene={scene}{detail} objects={runtime.ObjectCount} sequences={runtime.SequenceCount} " +
            $"textures={textures()} fontatlases={fontAtlases()} sounds={audio.SoundingEffects} voices={audio.Voices} " +
            $"gen0={GC.CollectionCount(0)} gen1={GC.CollectionCount(1)} gen2={GC.CollectionCount(2)} managed={GC.GetTotalMemory(false)}");
        log(collect ? string.Create(CultureInfo.InvariantCulture, $"{counts} live={GC.GetTotalMemory(true)}") : counts);
    }
}
