namespace OrchardRush.Engine;

/// <summary>A part of a scene object: data or behaviour attached to it.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>The transform of the object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Tells the runtime that something this component draws may look different.</summary>
    private protected void PictureTouched() => _sceneObject?.Runtime.PictureTouched();

    /// <summary>Sets a field that changes how this component draws, telling the runtime when the value differs.</summary>
    private protected void Touch<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        PictureTouched();
    }
}
