/*
 * Tests how a transform's world position, angle and scale follow from its local values and its
 * ancestors. Placed builds each object, the tests arrange them into small hierarchies, and the
 * world values are compared with results worked out by hand. Several tests change a parent or
 * ancestor afterwards, to check that world values already read are brought up to date.
 */
using System.Numerics;

namespace OrchardRush.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Runs before each test case, so that the objects are made in a fresh world with an empty
    /// scene.
    /// </summary>
    public TransformTests() => TestWorld.Boot(("Empty", () => { }));

    /// <summary>
    /// Position, angle and scale are local to the parent, or world values when there is none.
    /// </summary>
    private static Transform Placed(float x, float y, float eulerZ = 0f, float scale = 1f, Transform? parent = null)
    {
        var transform = new SceneObject("placed", parent?.SceneObject).At(x, y).Transform;
        transform.LocalEulerZ = eulerZ;
        transform.LocalScale = new Vector3(scale, scale, 1f);
        return transform;
    }

    /// <summary>
    /// Turning by 90° leaves tiny float errors, which rounding to three decimals removes before an
    /// exact comparison.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Theory]
    // the parent's position, rotation and x/y scale; the child sits at local (1, 0, 1), turned 30°
    [InlineData(2f, 3f, 0f, 1f, 1f, 3f, 3f)]
    // scale applies before rotation: the child's local x is doubled, then turned onto world y
    [InlineData(0f, 0f, 90f, 2f, 1f, 0f, 2f)]
    [InlineData(2f, 3f, 90f, 2f, 2f, 2f, 5f)]
    public void AChildIsPlacedInItsParentsFrame(float x, float y, float eulerZ, float scaleX, float scaleY,
        float expectedX, float expectedY)
    {
        var parent = Placed(x, y, eulerZ);
        parent.LocalPosition += new Vector3(0f, 0f, 2f);
        parent.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var child = Placed(1f, 0f, 30f, parent: parent);
        child.LocalPosition += new Vector3(0f, 0f, 1f);

        // In the third case local (1, 0) is doubled to (2, 0), turned to (0, 2) and moved by (2,
        // 3) to (2, 5). The z values simply add up: 2 + 1 = 3.
        Assert.Equal(new Vector3(expectedX, expectedY, 3f), Rounded(child.Position));
        Assert.Equal(eulerZ + 30f, child.EulerZ, 0.001f);
        // The child's own scale is 1, so the parent's shows through unchanged on each axis,
        // whatever the child's 30° turn.
        Assert.Equal(new Vector3(scaleX, scaleY, 1f), child.LossyScale);
    }

    [Theory]
    // the new parent stands at (3, 1, 2), turned 90° at scale 2; the child at (1, 1, 0), turned 30° at scale 1
    [InlineData(true, 1f, 1f, 0f, 30f, 1f)]
    [InlineData(false, 1f, 3f, 2f, 120f, 2f)]
    public void SetParentKeepsEitherTheWorldPlacementOrTheLocalOne(bool keepWorld, float x, float y, float z,
        float eulerZ, float scale)
    {
        var parent = Placed(3f, 1f, 90f, 2f);
        parent.LocalPosition += new Vector3(0f, 0f, 2f);
        var child = Placed(1f, 1f, 30f);

        // With the local values kept, (1, 1) is doubled to (2, 2), turned to (-2, 2) and moved to
        // (1, 3). The angle becomes 90 + 30 and the scale 2.
        child.SetParent(parent, keepWorld);

        Assert.Same(parent, child.Parent);
        Assert.Equal(new Vector3(x, y, z), Rounded(child.Position));
        Assert.Equal(eulerZ, child.EulerZ, 0.001f);
        Assert.Equal(new Vector3(scale, scale, 1f), Rounded(child.LossyScale));
    }

    [Fact]
    public void KeepingTheWorldPlacementLeavesTheAnimationLayerOutOfTheLocalValues()
    {
        var parent = Placed(3f, 1f, 90f, 2f);
        var child = Placed(1f, 1f, 30f);
        child.SetAnimationLayer(new Vector2(0.5f, 0f), new Vector2(1.5f, 1.5f), 10f, 1f);

        child.SetParent(parent, keepWorld: true);
        // With the layer gone, only the local values SetParent worked out remain. Had it included
        // the layer's offset, turn or scale, they would show up here.
        child.ResetAnimationLayer();

        Assert.Equal(new Vector3(1f, 1f, 0f), Rounded(child.Position));
        Assert.Equal(30f, child.EulerZ, 0.001f);
        Assert.Equal(Vector3.One, Rounded(child.LossyScale));
    }

    [Theory]
    // grandparent at the origin, parent at local (1, 0), child at local (1, 0): the child's world position
    // once the cache holds (2, 0) and then one ancestor changes
    [InlineData("grandparent moves", 2f, 5f)]
    [InlineData("grandparent scales", 6f, 0f)]
    [InlineData("grandparent turns", 0f, 2f)]
    [InlineData("parent turns", 1f, 1f)]
    public void AChangeUpTheHierarchyReachesTheCachedWorldPlacement(string change, float x, float y)
    {
        var grandparent = Placed(0f, 0f);
        var parent = Placed(1f, 0f, parent: grandparent);
        var child = Placed(1f, 0f, parent: parent);
        // This read also fills the cache; without it the position would first be worked out after
        // the change, and a stale value could not be noticed.
        Assert.Equal(new Vector3(2f, 0f, 0f), child.Position);

        switch (change)
        {
            case "grandparent moves": grandparent.LocalPosition = new Vector3(0f, 5f, 0f); break;
            case "grandparent scales": grandparent.LocalScale = new Vector3(3f, 3f, 1f); break;
            case "grandparent turns": grandparent.LocalEulerZ = 90f; break;
            case "parent turns": parent.LocalEulerZ = 90f; break;
        }

        // Scaling the grandparent by 3 takes 2 to 6, while turning the parent swings only the
        // child's last step, from (2, 0) to (1, 1).
        Assert.Equal(new Vector3(x, y, 0f), Rounded(child.Position));
    }

    [Fact]
    public void AReparentedSubtreeFollowsItsNewParentAndNoLongerItsOldOne()
    {
        var oldParent = Placed(0f, 0f);
        var newParent = Placed(5f, 0f);
        var child = Placed(1f, 0f, parent: oldParent);
        var grandchild = Placed(1f, 0f, parent: child);
        Assert.Equal(new Vector3(2f, 0f, 0f), grandchild.Position);

        child.SetParent(newParent, keepWorld: false);
        // The grandchild was not touched itself, yet it must move to 5 + 1 + 1 = 7.
        Assert.Equal(new Vector3(7f, 0f, 0f), grandchild.Position);

        oldParent.LocalPosition = new Vector3(0f, 9f, 0f);
        newParent.LocalEulerZ = 90f;
        // The two steps of 1 now point along y from (5, 0). A link to the old parent would have
        // added its move of 9.
        Assert.Equal(new Vector3(5f, 2f, 0f), Rounded(grandchild.Position));
    }
}
