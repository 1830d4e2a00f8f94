using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>A named object of the scene with a tag, an active flag, a transform, components and children.</summary>
public sealed class SceneObject
{
    /// <summary>The tag of an object that was given none.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private readonly GameRuntime _runtime;
    private bool _activeSelf = true;

    /// <summary>Creates an active object in the running scene, under <paramref name="parent"/> if given
    /// (at local position zero).</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        _runtime = GameRuntime.Current;
        Name = name;
        Transform = new Transform(this);
        Id = _runtime.Register(this);
        ActiveInHierarchy = true;
        if (parent != null)
            Transform.SetParent(parent.Transform, keepWorld: false);
    }

    /// <summary>The object's name, as scene content finds it.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object has been removed from the scene.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object (through its root) survives scene loads.</summary>
    public bool KeptAcrossScenes => Root.KeepFlag;

    /// <summary>The object's components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal long Id { get; }

    internal GameRuntime Runtime => _runtime;

    internal bool DestroyRequested { get; set; }

    internal bool KeepFlag { get; set; }

    internal SceneObject Root => Transform.Parent?.SceneObject.Root ?? this;

    /// <summary>True when <paramref name="obj"/> is not null and not destroyed.</summary>
    public static bool Exists(SceneObject? obj) => obj is { IsDestroyed: false };

    /// <summary>The first active object in the scene with exactly this name, or null.</summary>
    public static SceneObject? Find(string name) => GameRuntime.Current.FindActive(name);

    /// <summary>Sets the object's own active flag.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        _runtime.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, or null.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
            return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The direct child with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.Name == name)
                return Transform.GetChild(i).SceneObject;
        return null;
    }

    /// <summary>Sets the local position from x, y and z.</summary>
    public SceneObject At(float x, float y, float z = 0f)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Tag})";

    internal void ParentChanged() => RefreshActive();

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.MarkDestroyed();
    }

    private void RefreshActive()
    {
        bool active = _activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        _runtime.PictureTouched();
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.RefreshActive();
    }
}
