/*
 * Passes renderers through GroupedScene and reads back how InstanceGroups sorted them: by mesh,
 * look and layer, with counts of what is seen and what is culled. Cube makes renderers that share
 * one mesh, so equal looks fall into one group. Block gives its renderer a mesh of its own, which
 * leaves it alone in its group and free to settle into a chunk. StaticChunksTests builds its
 * scenes from the same two helpers.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class InstanceGroupsTests : EngineHarness
{
    private readonly GroupedScene scene = new();

    // Two cubes on the same mesh with equal looks held by separate materials, then one thing made different.
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("colour", 2)]
    [InlineData("texture", 2)]
    [InlineData("texture offset", 2)]
    [InlineData("texture scale", 2)]
    [InlineData("unlit", 2)]
    [InlineData("layer", 2)]
    [InlineData("mesh", 2)]
    public void RenderersSharingAMeshAndAnEqualLook_AreOneGroup_AndAnyDifferenceSplitsThem(string difference, int groups)
    {
        var first = Cube(new Vector3(-2f, 0f, 0f));
        var second = Cube(new Vector3(2f, 0f, 0f));
        foreach (var renderer in new[] { first, second })
            renderer.material = new Material(Color.gray) { texture = "Textures/Terrain" };
        var look = second.material;
        switch (difference)
        {
            case "colour": look.color = Color.red; break;
            case "texture": look.texture = null; break;
            case "texture offset": look.textureOffset = new Vector2(0.5f, 0f); break;
            case "texture scale": look.textureScale = new Vector2(2f, 1f); break;
            case "unlit": look.unlit = true; break;
            case "layer": second.SceneObject.Layer = 5; break;
            // The copy has the same geometry but is another object, so meshes are told apart by
            // identity, not content.
            case "mesh": second.Filter!.mesh = second.Filter.mesh!.Copy(); break;
        }

        scene.Frame();

        Assert.Equal(groups, scene.Groups.All.Count);
        // One group shows 3 - 1 = 2 renderers; two groups show 3 - 2 = 1 each.
        Assert.All(scene.Groups.All, group => Assert.Equal(3 - groups, group.VisibleCount));
        Assert.Equal(2, scene.DrawnAlone);
    }

    [Fact]
    public void AGroup_DrawsOnlyWhatTheCameraSees_AndCountsTheRestCulled()
    {
        // The camera stands at z -20 looking along +z, so the cube at z -40 is behind it and is
        // the one culled.
        var renderers = new[] { Cube(new Vector3(0f, 0f, 10f)), Cube(new Vector3(1f, 0f, 30f)), Cube(new Vector3(0f, 0f, -40f)) };

        scene.Frame();

        var group = scene.GroupOf(renderers[0]);
        Assert.Equal((3, 2, 1), (group.Members, group.VisibleCount, group.Culled));
        // Raylib's column-vector layout of the mirrored placement: the translation in the last column, z negated.
        Assert.Equal(new Vector4(0f, 0f, -10f, 1f), new Vector4(group.Transforms[0].M14, group.Transforms[0].M24, group.Transforms[0].M34, group.Transforms[0].M44));
    }

    [Fact]
    public void MovingCrowds_AreGroupedFrameAfterFrame_WithoutAllocating()
    {
        // Forty cubes in rows of eight: the remainder gives x from 0 to 7, the whole division z
        // from 0 to 4.
        var crowd = Enumerable.Range(0, 40).Select(i => Cube(new Vector3(i % 8, 0f, i / 8))).ToList();
        var still = Enumerable.Range(0, 6).Select(i => Block(new Vector3(i, 0f, 20f))).ToList();
        var scrolling = Cube(new Vector3(0f, 3f, 0f));
        scrolling.material = new Material(Color.white) { texture = "Textures/Water" };
        // Warms up first, so that what is allocated once, while groups and chunks are built, falls
        // before the measurement.
        Step(crowd, scrolling, 20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(crowd, scrolling, 20);

        // The counter is read before GroupOf is called below, since its capturing lambda
        // allocates.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(still.Count, scene.ChunkedRenderers);
        Assert.Equal(crowd.Count, scene.GroupOf(crowd[0]).VisibleCount);
    }

    // Every cube walks on and a material's texture scrolls, as mobs and water do.
    private void Step(List<MeshRenderer> crowd, MeshRenderer scrolling, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var renderer in crowd)
                renderer.Transform.Position += new Vector3(0f, 0f, 0.01f);
            // The offset is part of the look, so this cube's group key changes every frame, and
            // even that must not allocate.
            scrolling.material.textureOffset += new Vector2(0.01f, 0f);
            scene.Frame();
        }
    }

    internal static MeshRenderer Cube(Vector3 position)
    {
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.Transform.Position = position;
        return cube.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A cube on a copy of its own, as each ground block has.</summary>
    internal static MeshRenderer Block(Vector3 position)
    {
        var block = Cube(position);
        // Without the copy, blocks of equal look would share a group and never be lone.
        block.Filter!.mesh = block.Filter.mesh!.Copy("Block");
        return block;
    }
}
