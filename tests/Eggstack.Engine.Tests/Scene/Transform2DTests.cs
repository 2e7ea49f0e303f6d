/*
 * Checks the 2D transform, which turns local position, rotation in degrees and scale into a world
 * placement through the chain of parents, with depth carried in z. Pair builds a parent and child,
 * and Chain adds a grandchild; the tests set values on one side, local or world, and read the
 * other. World matrices are cached, so some tests read a value before a move on purpose, to catch
 * a stale result afterwards. AssertNear allows a small tolerance, while the rebuild test compares
 * raw bits.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Scene;

public class Transform2DTests
{
    // parent position, rotation, scale; child local position; expected child world position
    public static TheoryData<Vector2, float, Vector2, Vector2, Vector2> PlacementCases => new()
    {
        { new(0f, 0f), 0f, new(1f, 1f), new(3f, 4f), new(3f, 4f) },
        { new(10f, -2f), 0f, new(1f, 1f), new(3f, 4f), new(13f, 2f) },
        { new(0f, 0f), 90f, new(1f, 1f), new(1f, 0f), new(0f, 1f) },
        { new(0f, 0f), 0f, new(2f, 3f), new(1f, 1f), new(2f, 3f) },
        { new(5f, 5f), 90f, new(2f, 2f), new(1f, 0f), new(5f, 7f) },
        { new(0f, 0f), 0f, new(-1f, 1f), new(2f, 1f), new(-2f, 1f) },
    };

    /// <summary>
    /// Scale comes first, then rotation, then position. In the fifth case local (1, 0) is scaled by
    /// 2 to (2, 0), turned by 90 degrees to (0, 2) and moved by (5, 5) to (5, 7).
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void WorldPositionComposesTheParentsPlacement(Vector2 parentPosition, float parentRotation, Vector2 parentScale, Vector2 local, Vector2 expectedWorld)
    {
        using var fixture = new TestScene();
        var (parent, child) = Pair(fixture, parentPosition, parentRotation, parentScale);

        child.Transform.LocalPosition = new Vector3(local, 0f);

        AssertNear(expectedWorld, child.Transform.Position);
        // The child's world position is its local one mapped by the parent, so TransformPoint on
        // the parent must agree with it, and the inverse must lead back to the local value.
        AssertNear(expectedWorld, parent.Transform.TransformPoint(new Vector3(local, 0f)));
        AssertNear(local, parent.Transform.InverseTransformPoint(new Vector3(expectedWorld, 0f)));
    }

    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void SettingTheWorldPositionFindsTheLocalOne(Vector2 parentPosition, float parentRotation, Vector2 parentScale, Vector2 local, Vector2 world)
    {
        using var fixture = new TestScene();
        var (_, child) = Pair(fixture, parentPosition, parentRotation, parentScale);

        // The setter has to undo the parent's placement. In the fourth case world (2, 3) divided
        // by scale (2, 3) gives local (1, 1).
        child.Transform.Position = new Vector3(world, 0f);

        AssertNear(local, child.Transform.LocalPosition);
        AssertNear(world, child.Transform.Position);
    }

    [Fact]
    public void MovingAParentMovesCachedDescendants()
    {
        using var fixture = new TestScene();
        var (parent, child) = Pair(fixture, Vector2.Zero, 0f, Vector2.One);
        var grandchild = child.CreateChild("Grandchild");
        grandchild.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // Read just to fill the cache. Without it the later moves would have no old value to make
        // stale, and the test would prove less.
        _ = grandchild.Transform.Position;

        parent.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        parent.Transform.LocalRotation = 180f;

        // The parent's half turn takes (1, 0) to (-1, 0), and its position then adds (0, 10).
        AssertNear(new Vector2(-1f, 10f), grandchild.Transform.Position);
    }

    // The way back from the world is worked out only when asked: asking the way there after a move
    // must not leave the old way back standing, here or above.
    [Fact]
    public void TheWayBackFromTheWorldFollowsAMoveOnceTheWayThereWasAsked()
    {
        using var fixture = new TestScene();
        var (parent, child) = Pair(fixture, Vector2.Zero, 0f, Vector2.One);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // Also fills the cached way back, which the moves below must make invalid.
        AssertNear(new Vector2(-1f, 0f), child.Transform.InverseTransformPoint(Vector3.Zero));

        parent.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        parent.Transform.LocalRotation = 90f;
        // Brings the way there up to date before any way back is asked. If that alone marked the
        // transform as current, the child would still answer with its old (-1, 0).
        _ = child.Transform.Position;
        _ = parent.Transform.Position;

        // Seen from the parent at (0, 10), the world origin lies at (0, -10). Undoing the 90
        // degree turn gives (-10, 0), and taking off the child's offset of 1 gives (-11, 0).
        AssertNear(new Vector2(-11f, 0f), child.Transform.InverseTransformPoint(Vector3.Zero));
        AssertNear(new Vector2(-10f, 0f), parent.Transform.InverseTransformPoint(Vector3.Zero));
    }

    [Fact]
    public void RotationAndScaleAndDepthAddUpTheTree()
    {
        using var fixture = new TestScene();
        var (parent, child) = Pair(fixture, Vector2.Zero, 30f, new Vector2(2f, 0.5f));
        parent.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        child.Transform.LocalRotation = 15f;
        child.Transform.LocalScale = new Vector2(3f, 4f);
        child.Transform.LocalPosition = new Vector3(0f, 0f, -2f);

        Assert.Equal(45f, child.Transform.Rotation, 4);
        // Scales multiply axis by axis, 2 * 3 and 0.5 * 4, and the child's own rotation of 15
        // degrees does not enter into it. Rotation and depth add up instead: 30 + 15 and -1 - 2.
        Assert.Equal(new Vector2(6f, 2f), child.Transform.LossyScale);
        Assert.Equal(-3f, child.Transform.Position.Z, 4);

        // Setting the world rotation takes off the parent's 30 degrees, which leaves 60 as the
        // local one.
        child.Transform.Rotation = 90f;
        Assert.Equal(60f, child.Transform.LocalRotation, 4);
    }

    [Fact]
    public void AZeroScaleParentGivesFiniteLocalPositions()
    {
        using var fixture = new TestScene();
        var (_, child) = Pair(fixture, new Vector2(1f, 1f), 0f, Vector2.Zero);

        // A scale of zero has no inverse, and dividing by it would give infinity or NaN. The test
        // asks for a finite local position, not for a particular one.
        child.Transform.Position = new Vector3(4f, 4f, 0f);

        Assert.True(float.IsFinite(child.Transform.LocalPosition.X) && float.IsFinite(child.Transform.LocalPosition.Y));
    }

    // parent rotation, parent scale, child rotation, child scale
    public static TheoryData<float, Vector2, float, Vector2> MovedPlacements => new()
    {
        { 0f, new(1f, 1f), 0f, new(1f, 1f) },
        { 0f, new(1.3f, 0.7f), 0f, new(-1f, 1f) },
        { 37f, new(1.3f, -0.7f), 0f, new(0.9f, 1.1f) },
        { -123.4f, new(0.01f, 250f), 0f, new(-0f, 3f) },
        { 10f, new(2f, 2f), 33f, new(1f, 1f) },
    };

    // A move by position works out only the world matrix's translation; every figure must still be
    // the one a full rebuild gives, bit for bit, for the child and for what hangs below it.
    [Theory]
    [MemberData(nameof(MovedPlacements))]
    public void AMovedObjectIsPlacedBitForBitAsAFullRebuildWouldPlaceIt(float parentRotation, Vector2 parentScale, float childRotation, Vector2 childScale)
    {
        // Two equal trees get the same positions. The moved one is changed by position alone,
        // while the rebuilt one also has its scale written again, which forces the full
        // calculation to compare with.
        using var fixture = new TestScene();
        var moved = Chain(fixture, parentRotation, parentScale, childRotation, childScale);
        var rebuilt = Chain(fixture, parentRotation, parentScale, childRotation, childScale);
        SceneObject movedRoot = fixture.Scene.CreateObject("Root"), rebuiltRoot = fixture.Scene.CreateObject("Root");
        // The two roots cover the case without a parent, with the child's scale and no rotation.
        movedRoot.Transform.LocalScale = rebuiltRoot.Transform.LocalScale = childScale;
        // Holds both signs of zero and tiny, large and inexact values, since a shortcut that
        // calculates differently can differ in just the sign of a zero or the last bit of a sum.
        float[] values = [0f, -0f, 1e-7f, -3.3f, 0.1f, 17.25f, -1234.567f, 1e6f + 0.3f, 2.5e-3f];
        // Runs 81 rounds: x changes each round, y every nine rounds, and z is read three places
        // ahead of x. Round 10 takes values[1], values[1] and values[4].
        for (int i = 0; i < values.Length * values.Length; i++)
        {
            var position = new Vector3(values[i % values.Length], values[i / values.Length], values[(i + 3) % values.Length]);
            moved.Child.Transform.Position = position;
            rebuilt.Child.Transform.Position = position;
            // Setting a scale marks the whole transform for a rebuild.
            rebuilt.Child.Transform.LocalScale = childScale;
            movedRoot.Transform.Position = position;
            rebuiltRoot.Transform.Position = position;
            rebuiltRoot.Transform.LocalScale = childScale;
            // Moves the parent after the child was placed, so the child's new world placement
            // comes from above and not from its own setter. Both parents get the same offset, or
            // the trees would no longer be comparable.
            if (i % 7 == 0)
            {
                moved.Parent.Transform.LocalPosition += new Vector3(0.37f, -0.11f, 0f);
                rebuilt.Parent.Transform.LocalPosition += new Vector3(0.37f, -0.11f, 0f);
            }
            foreach (var (a, b) in new[] { (moved.Child, rebuilt.Child), (moved.Grandchild, rebuilt.Grandchild), (movedRoot, rebuiltRoot) })
            {
                Assert.Equal(Bits(b.Transform.LocalToWorld), Bits(a.Transform.LocalToWorld));
                Assert.Equal(Bits(b.Transform.WorldToLocal), Bits(a.Transform.WorldToLocal));
                // Depth is not part of the 2D matrices, so it needs a check of its own.
                Assert.Equal(BitConverter.SingleToInt32Bits(b.Transform.Position.Z), BitConverter.SingleToInt32Bits(a.Transform.Position.Z));
            }
        }
    }

    /// <summary>
    /// Called twice with equal arguments, it must build identical trees, because a comparison of
    /// bits means something only from the same start.
    /// </summary>
    private static (SceneObject Parent, SceneObject Child, SceneObject Grandchild) Chain(TestScene fixture, float parentRotation, Vector2 parentScale, float childRotation, Vector2 childScale)
    {
        var (parent, child) = Pair(fixture, new Vector2(4.2f, -7.9f), parentRotation, parentScale);
        child.Transform.LocalRotation = childRotation;
        child.Transform.LocalScale = childScale;
        var grandchild = child.CreateChild("Grandchild");
        grandchild.Transform.LocalPosition = new Vector3(0.3f, 0.6f, 1f);
        return (parent, child, grandchild);
    }

    /// <summary>
    /// As floats 0 and -0 compare equal, which would hide a lost sign. As bits they differ: 0f
    /// gives 0 and -0f gives int.MinValue.
    /// </summary>
    private static int[] Bits(Matrix3x2 m) =>
        [.. new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(BitConverter.SingleToInt32Bits)];

    /// <summary>
    /// Places the parent alone. The child keeps its default local values, so in the placement tests
    /// its world position depends on the parent and the one value the test sets.
    /// </summary>
    private static (SceneObject Parent, SceneObject Child) Pair(TestScene fixture, Vector2 position, float rotation, Vector2 scale)
    {
        var parent = fixture.Scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(position, 0f);
        parent.Transform.LocalRotation = rotation;
        parent.Transform.LocalScale = scale;
        return (parent, parent.CreateChild("Child"));
    }

    private static void AssertNear(Vector2 expected, Vector3 actual) => AssertNear(expected, new Vector2(actual.X, actual.Y));

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
