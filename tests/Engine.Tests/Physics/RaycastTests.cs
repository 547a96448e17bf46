/*
 * Checks Physics.Raycast against box colliders: which box is hit, at what distance, and what keeps
 * a box from being hit. Boxes are one unit wide unless a test changes them, and most rays fall
 * from y = 10, so an expected distance is 10 less the height of the box's top. Colliders are held
 * in a list shared by all tests, BoxCollider.All, so Box records each object it makes and Dispose
 * destroys them.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class RaycastTests : EngineHarness
{
    private readonly List<SceneObject> made = [];

    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    [Fact]
    public void TheNearestBoxAlongTheRay_IsHit_WithItsPointDistanceAndCollider()
    {
        var low = Box(new Vector3(0f, 0f, 0f));
        var high = Box(new Vector3(0f, 3f, 0f));
        // Its top is higher than the others, so it would win if the ray's sideways distance were
        // ignored.
        Box(new Vector3(5f, 5f, 0f));

        Assert.True(Physics.Raycast(Down, out var hit));
        Assert.Same(high, hit.collider);
        // The upper box is centred at 3, so its top is at 3.5 and 10 - 3.5 = 6.5.
        Assert.Equal(6.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 3.5f, 0f), hit.point);

        SceneObject.Destroy(high.SceneObject);
        // The frame lets the destruction take effect before the next ray.
        Frame();
        Assert.True(Physics.Raycast(Down, out hit));
        Assert.Same(low, hit.collider);
    }

    // A box one unit wide, then turned 45 degrees about y or scaled: the ray passes 0.6 off its centre.
    // Turned, its corner reaches 0.707; scaled by 2 its side reaches 1; at rest it misses.
    [Theory]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(45f, 1f, true, 10f - 0.5f)]
    [InlineData(0f, 2f, true, 10f - 1f)]
    public void TurnedAndScaledBoxes_AreHitWhereTheyStand(float turnDegrees, float scale, bool hits, float distance)
    {
        var box = Box(Vector3.Zero);
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        box.Transform.LocalScale = new Vector3(scale);
        var ray = new Ray(new Vector3(0.6f, 10f, 0f), -Vector3.UnitY);

        Assert.Equal(hits, Physics.Raycast(ray, out var hit));
        if (hits)
            Assert.Equal(distance, hit.distance, 3);
    }

    [Fact]
    public void AChildBox_FollowsItsParentsPlacement_AndItsOwnCentre()
    {
        var parent = new SceneObject("parent");
        made.Add(parent);
        parent.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        var box = Box(Vector3.Zero);
        // With false the box keeps its local position of zero and so moves to the parent's x = 4.
        box.Transform.SetParent(parent.Transform, false);
        box.center = new Vector3(0f, 1f, 0f);
        box.size = new Vector3(1f, 2f, 1f);

        Assert.False(Physics.Raycast(Down, out _));
        Assert.True(Physics.Raycast(new Ray(new Vector3(4f, 10f, 0f), -Vector3.UnitY), out var hit));
        // The centre at 1 and the height of 2 put the top at 2, and 10 - 2 = 8.
        Assert.Equal(8f, hit.distance, 4);
    }

    [Fact]
    public void TheLayerMask_TheDistanceLimitAndTheRaysDirection_LeaveBoxesOut()
    {
        var box = Box(Vector3.Zero);
        box.SceneObject.Layer = 8;

        // The mask holds one bit per layer; this one has every bit but that of the box's layer 8.
        Assert.False(Physics.Raycast(Down, out _, float.PositiveInfinity, ~(1 << 8)));
        Assert.True(Physics.Raycast(Down, out _, float.PositiveInfinity, 1 << 8));
        // The top is 9.5 away: a limit of 9 falls short, while a limit of exactly 9.5 still hits.
        Assert.False(Physics.Raycast(Down, out _, 9f));
        Assert.True(Physics.Raycast(Down, out _, 9.5f));
        // The ray points up, so the box lies behind its origin.
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.UnitY), out _));
    }

    [Fact]
    public void ARayStartingInsideABox_HitsItAtItsOrigin()
    {
        var box = Box(Vector3.Zero);
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        Assert.Same(box, hit.collider);
        // The hit is at the start of the ray, not at the face where it leaves the box.
        Assert.Equal(0f, hit.distance);
    }

    [Fact]
    public void DisabledBoxesAndBoxesOnInactiveObjects_AreNotHit_UntilTheyComeBack()
    {
        var high = Box(new Vector3(0f, 3f, 0f));
        var low = Box(Vector3.Zero);
        high.Enabled = false;
        Assert.True(Physics.Raycast(Down, out var hit));
        Assert.Same(low, hit.collider);

        low.SceneObject.SetActive(false);
        Assert.False(Physics.Raycast(Down, out _));

        high.Enabled = true;
        Assert.True(Physics.Raycast(Down, out hit));
        Assert.Same(high, hit.collider);
        // Disabling and enabling again must not list a collider twice.
        Assert.Equal(BoxCollider.All.Count, BoxCollider.All.Distinct().Count());
    }

    public override void Dispose()
    {
        // The list may hold an object that a test has already destroyed, so Destroy can be called
        // twice on the same one.
        foreach (var sceneObject in made)
            SceneObject.Destroy(sceneObject);
        // Runs before the harness is taken down, so that no collider is left for another test's
        // rays to hit.
        Frame();
        base.Dispose();
    }

    private BoxCollider Box(Vector3 position)
    {
        var sceneObject = new SceneObject("box");
        made.Add(sceneObject);
        sceneObject.Transform.LocalPosition = position;
        return sceneObject.AddComponent<BoxCollider>();
    }
}
