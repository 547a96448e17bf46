/*
 * Runs still renderers through GroupedScene until InstanceGroups merges them into chunks, then
 * disturbs them and checks how the chunks respond. A renderer qualifies when it is alone in its
 * group and has kept still for FramesToSettle frames; from then on it is drawn within the chunk of
 * its square and no longer on its own. Leaving a chunk takes effect in the same frame, while
 * joining again takes longer after each departure. The tests therefore depend on exact frame
 * counts.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.InstanceGroupsTests;

namespace Engine.Tests;

public sealed class StaticChunksTests : EngineHarness
{
    private readonly GroupedScene scene = new();

    [Fact]
    public void LoneRenderersThatKeepStill_AreMergedIntoChunksBySquare_PlacedInTheWorld()
    {
        // These three and the slope at (4, 5, 4) share a square, while the far block lies two
        // squares along x, hence the counts 4 and 1 below.
        var near = new[] { Block(new Vector3(0.5f, 0f, 0.5f)), Block(new Vector3(1.5f, 0f, 0.5f)), Block(new Vector3(2.5f, 0f, 0.5f)) };
        var tilted = Block(new Vector3(4f, 5f, 4f));
        tilted.Filter!.mesh = Slope();
        tilted.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.7f, 0.2f);
        // Uneven scale is the hard case for normals. The slope's normal lies along (0, 1, -1);
        // scaled as points are, it would become (0, 0.5, -1), whose dot product with the scaled
        // edge (0, 0.5, 1) is -0.75 instead of 0.
        tilted.Transform.LocalScale = new Vector3(3f, 0.5f, 1f);
        var far = Block(new Vector3(StaticChunks.CellSize * 2f, 0f, 0.5f));

        // One frame short of settling, all five are still drawn on their own; the next frame
        // merges them all.
        scene.Frames(InstanceGroups.FramesToSettle - 1);
        Assert.Empty(scene.Groups.Chunks);
        Assert.Equal(5, scene.DrawnAlone);

        scene.Frame();
        Assert.Equal(0, scene.DrawnAlone);
        var chunks = scene.Groups.Chunks.OrderBy(chunk => chunk.Key.CellX).ToList();
        Assert.Equal([4, 1], chunks.Select(chunk => chunk.Count));
        var merged = chunks[0].Mesh;
        var cube = near[0].Filter!.mesh!;
        // Three cubes, plus the slope's three vertices and, below, its three indices.
        Assert.Equal(3 * cube.Vertices.Length + 3, merged.Vertices.Length);
        Assert.Equal(3 * cube.Triangles.Length + 3, merged.Triangles.Length);
        // The three in a row span x 0 to 3; every face's normal, the stretched slope's too, stands square on the face.
        Assert.Equal(0f, merged.Vertices.Where(v => v.Y < 2f).Min(v => v.X), 4);
        // The slope hangs near y 5, so keeping y below 2 leaves only the cubes' vertices.
        Assert.Equal(3f, merged.Vertices.Where(v => v.Y < 2f).Max(v => v.X), 4);
        for (var i = 0; i < merged.Triangles.Length; i += 3)
        {
            var (a, b, c) = (merged.Vertices[merged.Triangles[i]], merged.Vertices[merged.Triangles[i + 1]], merged.Vertices[merged.Triangles[i + 2]]);
            var normal = Vector3.Normalize(merged.Normals[merged.Triangles[i]]);
            Assert.Equal(0f, Vector3.Dot(normal, Vector3.Normalize(b - a)), 4);
            Assert.Equal(0f, Vector3.Dot(normal, Vector3.Normalize(c - a)), 4);
        }
    }

    // Three still blocks in one chunk; then one changes. In that very frame it leaves the chunk, which is merged
    // anew from the other two, and what still shows of it is drawn on its own; it joins a chunk again if it is lone
    // and still for twice the wait.
    [Theory]
    [InlineData("moved", 1, 3)]
    [InlineData("recoloured", 1, 3)]
    [InlineData("mesh edited", 1, 3)]
    [InlineData("made see-through", 0, 2)]
    [InlineData("disabled", 0, 2)]
    [InlineData("destroyed", 0, 2)]
    [InlineData("twinned", 2, 2)]
    public void AChunkMemberThatChanges_LeavesItsChunkAtOnce_AndTheChunkIsMergedAnew(string change, int drawnAlone, int chunkedLater)
    {
        var blocks = new[] { Block(new Vector3(0.5f, 0f, 0.5f)), Block(new Vector3(1.5f, 0f, 0.5f)), Block(new Vector3(2.5f, 0f, 0.5f)) };
        scene.Frames(InstanceGroups.FramesToSettle);
        var chunk = Assert.Single(scene.Groups.Chunks);
        // The chunk object outlives the change, so only its mesh's version shows that it was
        // merged again.
        var version = chunk.Mesh.Version;
        var changed = blocks[1];

        switch (change)
        {
            case "moved": changed.Transform.Position += new Vector3(0f, 0.25f, 0f); break;
            case "recoloured": changed.material.color = Color.red; break;
            // The vertices stay as they are; marking the mesh as changed is enough to make its
            // renderer leave.
            case "mesh edited": changed.Filter!.mesh!.MarkChanged(); break;
            case "made see-through": changed.material.color = Color.white.WithAlpha(0.5f); break;
            case "disabled": changed.Enabled = false; break;
            case "destroyed": SceneObject.Destroy(changed.SceneObject); break;
            // The new cube takes the changed block's mesh, making a group of two. Neither is lone
            // any more, so both are drawn outside the chunk and never join it, which leaves two
            // chunked at the end.
            case "twinned": Cube(new Vector3(1.5f, 2f, 0.5f)).Filter!.mesh = changed.Filter!.mesh; break;
        }
        // The engine's frame runs first, so the destroyed case is sorted only after a frame has
        // followed Destroy.
        Frame();
        scene.Frame();

        Assert.Equal(2, chunk.Count);
        Assert.Same(chunk, Assert.Single(scene.Groups.Chunks));
        Assert.NotEqual(version, chunk.Mesh.Version);
        Assert.Equal(2 * blocks[0].Filter!.mesh!.Vertices.Length, chunk.Mesh.Vertices.Length);
        Assert.Equal(drawnAlone, scene.DrawnAlone);

        // Long enough for the doubled wait after one departure, so a block that was moved,
        // recoloured or edited is back and makes three again.
        scene.Frames(2 * InstanceGroups.FramesToSettle);
        Assert.Equal(chunkedLater, scene.ChunkedRenderers);
    }

    [Fact]
    public void ARendererThatKeepsLeavingItsChunk_WaitsTwiceAsLongEachTimeBeforeJoiningAgain()
    {
        var block = Block(new Vector3(0.5f, 0f, 0.5f));
        var waits = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            var frames = 0;
            do
            {
                scene.Frame();
                frames++;
            }
            while (scene.ChunkedRenderers == 0);
            waits.Add(frames);
            // Moving the block straight after it joins makes it leave in the next round's first
            // frame, which already counts towards the new wait.
            block.Transform.Position += Vector3.UnitY;
        }

        const int wait = InstanceGroups.FramesToSettle;
        Assert.Equal([wait, 2 * wait, 4 * wait], waits);
    }

    [Fact]
    public void AChunkWhoseMembersAllLeave_IsDropped()
    {
        var blocks = new[] { Block(new Vector3(0.5f, 0f, 0.5f)), Block(new Vector3(1.5f, 0f, 0.5f)) };
        scene.Frames(InstanceGroups.FramesToSettle);
        Assert.Single(scene.Groups.Chunks);

        foreach (var block in blocks)
            block.SceneObject.SetActive(false);
        // A single frame is enough: the chunk goes as soon as its last member has left.
        scene.Frame();

        Assert.Empty(scene.Groups.Chunks);
        Assert.Empty(scene.Groups.All);
    }

    // One slanted triangle, its normal worked out from it.
    private static Mesh Slope()
    {
        var mesh = new Mesh("Slope")
        {
            Vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 1f), new Vector3(1f, 0f, 0f)],
            Triangles = [0, 1, 2],
        };
        mesh.RecalculateNormals();
        return mesh;
    }
}
