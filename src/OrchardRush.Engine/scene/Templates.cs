using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>Cloning templates into the scene and destroying objects.</summary>
public static class Templates
{
    /// <summary>A clone at the template's own placement.</summary>
    public static SceneObject Instantiate(ObjectTemplate template) =>
        GameRuntime.Current.Instantiate(template, template.Position, template.EulerZ);

    /// <summary>A clone at a world position and z rotation.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, float eulerZ) =>
        GameRuntime.Current.Instantiate(template, position, eulerZ);

    /// <summary>Removes an object and its children at the end of this frame's updates, or after
    /// <paramref name="delay"/> seconds.</summary>
    public static void Destroy(SceneObject obj, float delay = 0f) => GameRuntime.Current.Destroy(obj, delay);
}
