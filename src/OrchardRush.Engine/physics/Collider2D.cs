using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>A box or circle in the object's local xy plane that the point-overlap query and pointer events find.</summary>
public sealed class Collider2D : Behaviour
{
    /// <summary>The box's size in local units; ignored when <see cref="Radius"/> is above 0.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The shape's centre in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A circle's radius in local units; 0 makes the shape a box.</summary>
    public float Radius { get; set; }

    /// <inheritdoc/>
    public override void Awake() => GameRuntime.Current.Colliders.Add(this);

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool Contains(Vector2 world)
    {
        if (!Matrix3x2.Invert(Transform.WorldMatrix, out var inverse))
            return false;
        var local = Vector2.Transform(world, inverse) - Offset;
        if (Radius > 0f)
            return local.LengthSquared() <= Radius * Radius;
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}
