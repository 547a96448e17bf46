/*
 * Checks the generated construction models by their geometry and without drawing: stacked faces
 * must not share a depth, and sides must be tall enough to see. Shown instantiates a template in a
 * chosen state and collects its mesh renderers, WorldTriangles turns each mesh into world-space
 * triangles, and UpwardFaceAreas reduces the upward ones to a height and a ground rectangle. Two
 * further tests cover the tap box, found by ray casts, and the swap of the sealing's runes.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

[Collection("Game")]
public sealed class ConstructionLookTests : IDisposable
{
    // At the default camera a pixel spans about 0.03 world units on the far half of a map; a side
    // shorter than this shows only as a broken dark line.
    private const float MinSideHeight = 0.04f;
    /// <summary>
    /// Serves two purposes: rounding slack when heights are compared, and the least overlap in
    /// world units that counts, so shapes merely touching along an edge are not compared.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private readonly HeadlessGame game = new();

    /// <summary>
    /// The field initializer has already created the headless game when this body runs; the
    /// templates must be registered before a test asks ResourcesManager for one.
    /// </summary>
    public ConstructionLookTests() => ConstructionTemplates.Register();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sealing appears twice because its state decides which rune is active, so each state shows a
    /// different set of shapes.
    /// </summary>
    public static TheoryData<ConstructionTypes, bool> ShownLooks() => new()
    {
        { ConstructionTypes.ConstructionSite, false },
        { ConstructionTypes.Sealing, false },
        { ConstructionTypes.Sealing, true },
    };

    [Theory]
    [MemberData(nameof(ShownLooks))]
    public void UpwardFacesLaidOverEachOtherStandAtLeastTheDepthClearanceApart(ConstructionTypes kind, bool switchedOn)
    {
        // One entry per renderer and distinct height. The rectangle spans the faces of that height
        // together, so it also covers gaps between separate patches and the check errs on the
        // strict side.
        var tops = Shown(kind, switchedOn).SelectMany(renderer => UpwardFaceAreas(renderer).Select(area => (Shape: renderer, area.Height, area.Bounds))).ToArray();

        for (var i = 0; i < tops.Length; i++)
        {
            for (var j = i + 1; j < tops.Length; j++)
            {
                var (lower, upper) = (tops[i], tops[j]);
                // Faces of one renderer are not compared with each other; for the rest, height
                // matters only where the ground rectangles overlap.
                if (lower.Shape != upper.Shape && lower.Bounds.Overlaps(upper.Bounds))
                    Assert.True(MathF.Abs(lower.Height - upper.Height) >= ConstructionTemplates.DEPTH_CLEARANCE - Tolerance,
                        $"{lower.Shape.SceneObject.Name} at {lower.Height} and {upper.Shape.SceneObject.Name} at {upper.Height} fight over depth");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShownLooks))]
    public void EveryShapeIsFlatOrHasSidesTallEnoughToSee(ConstructionTypes kind, bool switchedOn)
    {
        foreach (var renderer in Shown(kind, switchedOn))
        {
            // A normal with |Y| below 0.99 leans more than about 8 degrees from the vertical, so
            // its face counts as a side. A shape without such faces is flat and has no side height
            // to measure.
            var sides = WorldTriangles(renderer).Where(triangle => MathF.Abs(triangle.Normal.Y) < 0.99f).ToArray();
            if (sides.Length == 0)
                continue;
            // The height is the span over the side triangles of the whole shape, from lowest to
            // highest corner, not that of a single triangle.
            var heights = sides.SelectMany(triangle => new[] { triangle.A.Y, triangle.B.Y, triangle.C.Y }).ToArray();
            Assert.True(heights.Max() - heights.Min() >= MinSideHeight, $"{renderer.SceneObject.Name} has sides only {heights.Max() - heights.Min()} tall");
        }
    }

    [Theory]
    [InlineData(ConstructionTypes.ConstructionSite)]
    [InlineData(ConstructionTypes.Sealing)]
    [InlineData(ConstructionTypes.ResourceField)]
    public void ARayFromAboveFindsTheConstructionsTapBoxWhereItStands(ConstructionTypes kind)
    {
        var made = SceneObject.Instantiate(ResourcesManager.GetTemplate(kind)!);
        made.Transform.LocalPosition = new Vector3(20f, 0f, 30f);

        // The first ray falls 0.3 off the centre on both axes and must hit; the second passes 2
        // units away along X and must miss. Together they bound the box's size and show that it
        // moved with the construction.
        Assert.True(Physics.Raycast(new Ray(new Vector3(20.3f, 10f, 30.3f), -Vector3.UnitY), out var hit));
        // The collider has to sit on the instantiated root itself, not on a child, for this to
        // hold.
        Assert.Same(made, hit.collider.SceneObject);
        Assert.False(Physics.Raycast(new Ray(new Vector3(22f, 10f, 30f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void TheSealingShowsItsSleepingRuneUntilItSealsThenOnlyTheBurningOneInAnotherColour()
    {
        var sealing = SceneObject.Instantiate(ResourcesManager.GetTemplate(ConstructionTypes.Sealing)!).GetComponent<Sealing>()!;
        var sleeping = sealing.inactiveRune!;
        var burning = sealing.activeRune!;
        Assert.True(sleeping.Transform.IsChildOf(sealing.transform) && burning.Transform.IsChildOf(sealing.transform));
        Assert.True(sleeping.ActiveInHierarchy);
        Assert.False(burning.ActiveInHierarchy);

        sealing.State = true;

        Assert.False(sleeping.ActiveInHierarchy);
        Assert.True(burning.ActiveInHierarchy);
        Assert.NotNull(burning.GetComponent<ParticleSystem>());
        Assert.NotEqual(Glow(sleeping), Glow(burning));
    }

    /// <summary>
    /// Passing true includes inactive children, needed because one of the two runes is inactive
    /// whenever this is called. Assert.Single also fails if a look has no unlit "Marks" renderer or
    /// more than one.
    /// </summary>
    private static Color Glow(SceneObject look) =>
        Assert.Single(look.GetComponentsInChildren<MeshRenderer>(true), renderer => renderer.material.unlit && renderer.SceneObject.Name == "Marks").material.color;

    private static MeshRenderer[] Shown(ConstructionTypes kind, bool switchedOn)
    {
        var made = SceneObject.Instantiate(ResourcesManager.GetTemplate(kind)!);
        // The state is switched before the renderers are collected, so the result reflects the
        // runes active after the change.
        if (switchedOn)
            made.GetComponent<StateConstruction>()!.State = true;
        return made.GetComponentsInChildren<MeshRenderer>();
    }

    /// <summary>The ground-plane bounds of a shape's upward faces, one per height.</summary>
    private static IEnumerable<(float Height, Rect Bounds)> UpwardFaceAreas(MeshRenderer renderer) =>
        WorldTriangles(renderer)
            .Where(triangle => triangle.Normal.Y > 0.99f)
            .GroupBy(triangle => MathF.Round(triangle.A.Y, 4))
            .Select(faces => (faces.Key, Rect.Around(faces.SelectMany(t => new[] { t.A, t.B, t.C }))));

    /// <summary>
    /// Takes the index list three entries at a time and applies the world matrix, so heights
    /// include the placement and scale of child objects.
    /// </summary>
    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)> WorldTriangles(MeshRenderer renderer)
    {
        var mesh = renderer.GetComponent<MeshFilter>()!.mesh!;
        var world = renderer.Transform.WorldMatrix;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[mesh.Triangles[i]], world);
            var b = Vector3.Transform(mesh.Vertices[mesh.Triangles[i + 1]], world);
            var c = Vector3.Transform(mesh.Vertices[mesh.Triangles[i + 2]], world);
            // For a = (0,0,0), b = (1,0,0), c = (0,0,1) the cross product is (0,-1,0). If the mesh
            // normal points up, the dot product is -1 and the normal is flipped to (0,1,0).
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The winding says little here; the mesh's own normal tells up from down.
            if (Vector3.Dot(normal, renderer.Transform.TransformDirection(mesh.Normals[mesh.Triangles[i]])) < 0f)
                normal = -normal;
            yield return (a, b, c, normal);
        }
    }

    private readonly record struct Rect(float MinX, float MinZ, float MaxX, float MaxZ)
    {
        public static Rect Around(IEnumerable<Vector3> points)
        {
            // Copied to an array because the points are walked four times; an empty sequence would
            // make Min throw, but a group of faces has at least one triangle.
            var all = points.ToArray();
            return new Rect(all.Min(p => p.X), all.Min(p => p.Z), all.Max(p => p.X), all.Max(p => p.Z));
        }

        /// <summary>
        /// The overlap on an axis is the smaller maximum less the larger minimum: 0 to 1 against 1
        /// to 2 gives 0 and does not count, while 0 to 1 against 0.9 to 2 gives 0.1 and does. Both
        /// axes must pass.
        /// </summary>
        public bool Overlaps(Rect other) =>
            MathF.Min(MaxX, other.MaxX) - MathF.Max(MinX, other.MinX) > Tolerance && MathF.Min(MaxZ, other.MaxZ) - MathF.Max(MinZ, other.MinZ) > Tolerance;
    }
}
