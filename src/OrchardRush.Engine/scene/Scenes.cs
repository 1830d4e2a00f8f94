namespace OrchardRush.Engine;

/// <summary>Loading scenes by name and keeping objects across loads.</summary>
public static class Scenes
{
    /// <summary>The name of the scene loaded last.</summary>
    public static string ActiveScene => GameRuntime.Current.ActiveScene;

    /// <summary>Replaces the current scene with the named one at the start of the next frame.</summary>
    public static void LoadScene(string name) => GameRuntime.Current.RequestScene(name);

    /// <summary>Keeps an object (through its root) when scenes are loaded.</summary>
    public static void KeepAcrossScenes(SceneObject obj) => obj.Root.KeepFlag = true;
}
