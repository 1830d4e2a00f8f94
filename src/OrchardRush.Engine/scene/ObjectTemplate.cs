using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>A named factory for scene objects, with the placement a clone takes when none is given.</summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> _build;

    /// <summary>A template whose clones are named <paramref name="name"/> and filled by <paramref name="build"/>.</summary>
    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The name of every clone.</summary>
    public string Name { get; }

    /// <summary>The template's own position.</summary>
    public Vector3 Position { get; init; }

    /// <summary>The template's own rotation about z, in degrees.</summary>
    public float EulerZ { get; init; }

    /// <summary>The template's own local scale.</summary>
    public Vector3 LocalScale { get; init; } = Vector3.One;

    internal void Fill(SceneObject obj) => _build(obj);
}
