/*
 * Checks the transform helpers: the search for components through a subtree, and a SetParent that
 * keeps the local placement and returns the moved transform.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class TransformExtensionsTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void GetAllComponentsInChildren_WalksTheSubtreeInPreOrder()
    {
        var root = Node("R", withMarker: true);
        var a = Node("A", withMarker: false, root);
        Node("A1", withMarker: true, a);
        Node("B", withMarker: true, root);

        // The root itself is searched too, and A, which has no marker, is passed over but its
        // child A1 is still found before B.
        var found = root.GetAllComponentsInChildren<Marker>();
        Assert.Equal(new[] { "R", "A1", "B" }, found.Select(marker => marker.Name));
        Assert.Empty(Node("lonely", withMarker: false).GetAllComponentsInChildren<Marker>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetParent_UnderAScaledParent_KeepsLocalPlacement_AndLocalScaleOnlyWhenAsked(bool setScale)
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalScale = new Vector3(2, 2, 2);
        parent.Position = new Vector3(3, 0, 0);
        var child = new SceneObject("child").Transform;
        child.LocalPosition = new Vector3(1, 2, 3);
        child.LocalRotation = Rotations.FromEuler(0, 30, 0);

        // The static form picks the extension whatever SetParent the transform itself has. The
        // child keeps local (1, 2, 3) under the new parent. Its scale of 1 becomes 0.5 under a
        // parent scaled by 2, which keeps its world size, unless setScale restores the local 1.
        Assert.Same(child, TransformExtensions.SetParent(child, parent, setScale));
        Assert.Equal(new Vector3(1, 2, 3), child.LocalPosition);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0, 30, 0), child.LocalRotation) < 0.01f);
        Assert.Equal(setScale ? Vector3.One : new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
    }

    [Fact]
    public void SetParent_NeverFails()
    {
        var root = new SceneObject("root").Transform;
        var leaf = new SceneObject("leaf").Transform;
        leaf.SetParent(root);
        // Hanging the root under its own leaf would make a loop, so the call changes nothing and
        // still returns the root.
        Assert.Same(root, TransformExtensions.SetParent(root, leaf));
        Assert.Null(root.Parent);
    }

    private static SceneObject Node(string name, bool withMarker, SceneObject? parent = null)
    {
        var node = new SceneObject(name);
        if (withMarker)
            node.AddComponent<Marker>();
        if (parent != null)
            node.Transform.SetParent(parent.Transform);
        return node;
    }

    private sealed class Marker : Component
    {
    }
}
