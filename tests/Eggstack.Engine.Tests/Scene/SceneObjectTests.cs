/*
 * Covers the tree side of SceneObject: sibling order, changes of parent and component searches up
 * and down the tree. Each test builds a small tree in a fresh TestScene, does one kind of
 * operation and checks child order, world position, logged hooks or the components found. Whether
 * an object is active depends on its parents too, so reparenting can run enable and disable hooks
 * and searches can skip whole branches.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tests.Support;

namespace Eggstack.Engine.Tests.Scene;

public class SceneObjectTests
{
    /// <summary>
    /// The index is the place after the move: C leaves A, B, C and goes in at 1 to give A, C, B.
    /// Values out of range are clamped, so -5 acts as 0 and 99 as 2, the last place.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "C", "A", "B" })]
    [InlineData(1, new[] { "A", "C", "B" })]
    [InlineData(2, new[] { "A", "B", "C" })]
    [InlineData(-5, new[] { "C", "A", "B" })]
    [InlineData(99, new[] { "A", "B", "C" })]
    public void SettingTheSiblingIndexMovesTheObjectClamped(int index, string[] expected)
    {
        using var fixture = new TestScene();
        var parent = fixture.Scene.CreateObject("Parent");
        parent.CreateChild("A");
        parent.CreateChild("B");
        var moved = parent.CreateChild("C");

        moved.SiblingIndex = index;

        Assert.Equal(expected, parent.Children.Select(c => c.Name));
        // Reading back gives the clamped place, not the number assigned: after 99 it is 2.
        Assert.Equal(Array.IndexOf(expected, "C"), moved.SiblingIndex);
    }

    [Fact]
    public void ReparentingUnderADescendantThrows()
    {
        using var fixture = new TestScene();
        var root = fixture.Scene.CreateObject("Root");
        var grandchild = root.CreateChild("Child").CreateChild("Grandchild");

        Assert.Throws<ArgumentException>(() => root.SetParent(grandchild));
        // An object counts as lying under itself here, so it is refused as its own parent in the
        // same way.
        Assert.Throws<ArgumentException>(() => root.SetParent(root));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesAndBackEnables()
    {
        using var fixture = new TestScene();
        var hidden = fixture.Scene.CreateObject("Pool");
        hidden.SetActive(false);
        var child = fixture.Scene.CreateObject("Child");
        child.AddComponent<Probe>();
        fixture.Log.Clear();

        child.SetParent(hidden);
        // A null parent makes the object a root again, placed at the end of Roots. Its own switch
        // was never touched, so leaving the inactive parent is enough to enable it.
        child.SetParent(null);

        Assert.Equal(["Child.Disabled", "Child.Enabled"], fixture.Log.Entries);
        Assert.Equal(child, fixture.Scene.Roots[^1]);
    }

    /// <summary>
    /// When the world position is kept, (5, 0) stays as it is. When it is not, the local position
    /// (1, -4) stays instead and the parent's (2, 2) is added, which gives (3, -2).
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 0f)]
    [InlineData(false, 3f, -2f)]
    public void SetParentKeepsTheWorldPositionOnlyWhenAsked(bool keepWorldPosition, float expectedX, float expectedY)
    {
        using var fixture = new TestScene();
        var parent = fixture.Scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(2f, 2f, 0f);
        var moved = fixture.Scene.CreateObject("Moved");
        moved.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        if (!keepWorldPosition)
            moved.Transform.LocalPosition = new Vector3(1f, -4f, 0f);

        moved.SetParent(parent, keepWorldPosition);

        AssertNear(new Vector2(expectedX, expectedY), moved.Transform.Position);
    }

    [Fact]
    public void ComponentSearchesLookAtTheObjectFirstThenAlongTheTree()
    {
        using var fixture = new TestScene();
        var root = fixture.Scene.CreateObject("Root");
        var rootProbe = root.AddComponent<Probe>();
        var middle = root.CreateChild("Middle");
        var middleSilent = middle.AddComponent<Silent>();
        // Made before Leaf, so it comes first in tree order. A search from Middle must pass over
        // it to reach Leaf's probe unless inactive objects are asked for.
        var hidden = middle.CreateChild("Hidden");
        var hiddenProbe = hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        var leaf = middle.CreateChild("Leaf");
        var leafProbe = leaf.AddComponent<Probe>();

        Assert.Same(leafProbe, leaf.GetComponentInParent<Probe>());
        // Middle has no Probe of its own, so the search climbs to Root; Leaf above has one and
        // stops at itself.
        Assert.Same(rootProbe, middle.GetComponentInParent<Probe>());
        Assert.Same(middleSilent, leaf.GetComponentInParent<Silent>());
        Assert.Same(leafProbe, middle.GetComponentInChildren<Probe>());
        Assert.Same(hiddenProbe, middle.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal([rootProbe, leafProbe], root.GetComponentsInChildren<Probe>());
        Assert.Equal([rootProbe, hiddenProbe, leafProbe], root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Null(leaf.GetComponent<Silent>());
    }

    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        // Compares x and y within a tolerance, and leaves depth out.
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
