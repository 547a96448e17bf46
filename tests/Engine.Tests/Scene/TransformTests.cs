/*
 * Checks transform arithmetic and the parent and child tree: world placement through parents,
 * reparenting, aiming, Euler conversion, sibling order and inherited activity. The tests set local
 * or world values on objects of a fresh engine and read the result at once, without stepping a
 * frame, comparing vectors within a small tolerance because float rounding rules out exact
 * equality.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TransformTests : EngineHarness
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacement_ComposesScaleRotationAndTranslationOfTheParents()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Rotations.FromEuler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // The parent scales this to (0, 0, 2), turns it to (2, 0, 0) and then shifts it by 10
        // along x, which gives (12, 0, 0).
        child.LocalPosition = new Vector3(0, 0, 1);

        // A quarter turn about y takes +z to +x in this left-handed space.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void SetParent_KeepsTheWorldPlacementWhenAsked()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 1, -3);
        parent.Rotation = Rotations.FromEuler(0, 45, 0);
        parent.LocalScale = new Vector3(2, 1, 1);
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent);
        Near(new Vector3(1, 2, 3), child.Position);
        // The parent's x scale of 2 must be offset in the child's local scale.
        Near(Vector3.One, child.LossyScale);

        child.SetParent(null);
        Near(new Vector3(1, 2, 3), child.Position);
    }

    [Fact]
    public void LookAt_TurnsTheForwardAxisOntoTheTarget()
    {
        var eye = new SceneObject("eye").Transform;
        eye.Position = new Vector3(0, 10, -10);
        eye.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), eye.Forward);
        // Forward alone leaves the roll open; this rules out an eye that is upside down.
        Assert.True(eye.Up.Y > 0);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(10f, 200f, 35f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        var back = Rotations.FromEuler(Rotations.ToEuler(rotation));
        // Compares the rotations, not the angles, because different Euler triples can describe the
        // same rotation.
        Assert.True(Rotations.Angle(rotation, back) < 0.01f);
    }

    [Fact]
    public void AnObjectCannotBecomeAChildOfItsOwnDescendant()
    {
        var root = new SceneObject("root").Transform;
        var leaf = new SceneObject("leaf").Transform;
        leaf.SetParent(root);
        // Root under its own leaf would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(leaf));
    }

    [Fact]
    public void ChildrenKeepTheirOrder_AndActivityFollowsTheParent()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(root.Transform);
        Assert.Equal(new[] { "a", "b" }, root.Transform.Children.Select(child => child.Name));
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(new[] { "b", "a" }, root.Transform.Children.Select(child => child.Name));

        root.SetActive(false);
        // ActiveSelf is the object's own flag and stays true; only the state inherited from root
        // changes.
        Assert.True(a.ActiveSelf);
        Assert.False(a.ActiveInHierarchy);
    }
}
