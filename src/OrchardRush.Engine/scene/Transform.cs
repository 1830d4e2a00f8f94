using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>An object's placement: local position, z rotation in degrees and scale under its parent.</summary>
/// <remarks>World placement is derived lazily and cached until a local value up the hierarchy changes. Animation
/// writes a separate layer (offset, scale, rotation, alpha) so game logic and clips never overwrite each other.</remarks>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localEulerZ;
    private Vector3 _localScale = Vector3.One;
    private Vector2 _animOffset;
    private Vector2 _animScale = Vector2.One;
    private float _animRotation;
    private float _animAlpha = 1f;
    private bool _dirty = true;
    private Matrix3x2 _world;
    private float _worldZ;
    private float _worldEulerZ;
    private float _worldAlpha = 1f;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>, in the order they were parented.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            Moved();
        }
    }

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float LocalEulerZ
    {
        get => _localEulerZ;
        set
        {
            if (_localEulerZ == value)
                return;
            _localEulerZ = value;
            Moved();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Moved();
        }
    }

    /// <summary>World position; setting it moves the object so that it lands there.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.Translation, _worldZ);
        }
        set => LocalPosition = ToLocal(value);
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float EulerZ
    {
        get
        {
            Refresh();
            return _worldEulerZ;
        }
        set => LocalEulerZ = value - (Parent?.EulerZ ?? 0f);
    }

    /// <summary>The world scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent?.LossyScale ?? Vector3.One;
            return new Vector3(parent.X * _localScale.X * _animScale.X, parent.Y * _localScale.Y * _animScale.Y,
                parent.Z * _localScale.Z);
        }
    }

    /// <summary>The local-to-world matrix in the xy plane, animation layer included.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>The product of the animated alpha of this object and its ancestors.</summary>
    public float WorldAlpha
    {
        get
        {
            Refresh();
            return _worldAlpha;
        }
    }

    /// <summary>Makes this a child of <paramref name="parent"/> (null for root), keeping its world placement when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot be parented under itself.");
        // The placement kept is the one game logic set; the animation layer goes back on top of it.
        var (offset, animScale, animRotation, animAlpha) = (_animOffset, _animScale, _animRotation, _animAlpha);
        ResetAnimationLayer();
        Vector3 position = Position, scale = LossyScale;
        float eulerZ = EulerZ;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            _localEulerZ = eulerZ - (parent?.EulerZ ?? 0f);
            MarkDirty();
            _localPosition = ToLocal(position);
        }
        SetAnimationLayer(offset, animScale, animRotation, animAlpha);
        Moved();
        SceneObject.ParentChanged();
    }

    internal void SetAnimationLayer(Vector2 offset, Vector2 scale, float rotation, float alpha)
    {
        if (_animOffset == offset && _animScale == scale && _animRotation == rotation && _animAlpha == alpha)
            return;
        _animOffset = offset;
        _animScale = scale;
        _animRotation = rotation;
        _animAlpha = alpha;
        Moved();
    }

    internal void ResetAnimationLayer() => SetAnimationLayer(Vector2.Zero, Vector2.One, 0f, 1f);

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private Vector3 ToLocal(Vector3 world)
    {
        if (Parent == null)
            return world;
        Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(xy, world.Z - Parent.Position.Z);
    }

    private void Moved()
    {
        MarkDirty();
        SceneObject.Runtime.PictureTouched();
    }

    private void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        var local = Matrix3x2.CreateScale(_localScale.X * _animScale.X, _localScale.Y * _animScale.Y)
                    * Matrix3x2.CreateRotation((_localEulerZ + _animRotation) * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPosition.X + _animOffset.X, _localPosition.Y + _animOffset.Y);
        if (Parent == null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldEulerZ = _localEulerZ + _animRotation;
            _worldAlpha = _animAlpha;
        }
        else
        {
            _world = local * Parent.WorldMatrix;
            _worldZ = Parent.Position.Z + _localPosition.Z;
            _worldEulerZ = Parent.EulerZ + _localEulerZ + _animRotation;
            _worldAlpha = Parent.WorldAlpha * _animAlpha;
        }
        _dirty = false;
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
