namespace OrchardRush.Engine;

/// <summary>The scenes a game can load, each a builder that makes the scene's objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action> _builders = new();

    /// <summary>Registers the builder of a scene.</summary>
    public SceneRegistry Add(string name, Action build)
    {
        _builders.Add(name, build);
        return this;
    }

    /// <summary>True when a scene of this name is registered.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    internal void Build(string name) => _builders[name]();
}
