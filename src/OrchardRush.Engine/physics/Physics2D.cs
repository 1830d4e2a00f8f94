using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>Point queries against the scene's 2D colliders.</summary>
public static class Physics2D
{
    /// <summary>The collider at a world point, or null. Where several overlap, the one nearest the camera (smallest
    /// world z) wins, then the one created last, so a panel in front takes the point from the board behind it.</summary>
    public static Collider2D? OverlapPoint(Vector2 world)
    {
        Collider2D? best = null;
        float bestZ = float.PositiveInfinity;
        foreach (var collider in GameRuntime.Current.Colliders)
        {
            if (!collider.IsActiveAndEnabled || !collider.Contains(world))
                continue;
            float z = collider.Transform.Position.Z;
            if (z <= bestZ)
            {
                best = collider;
                bestZ = z;
            }
        }
        return best;
    }
}
