using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>
/// The window's sorting of a frame's renderers without the window: each enabled renderer goes into the groups
/// (the see-through ones are drawn apart), seen by a camera at (0, 10, -20) looking along +z.
/// </summary>
internal sealed class GroupedScene
{
    private readonly Dictionary<Mesh, UploadedMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly ViewFrustum view;

    public GroupedScene()
    {
        var eye = new SceneObject("Eye").Transform;
        eye.Position = new Vector3(0f, 10f, -20f);
        eye.Forward = Vector3.UnitZ;
        view = new ViewFrustum(eye, 60f, 0.3f, 500f, 16f / 9f);
    }

    public InstanceGroups Groups { get; } = new();

    public void Frame()
    {
        Groups.BeginFrame();
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Filter?.mesh is not { } mesh || renderer.material.color.a < 1f)
                continue;
            Groups.Add(renderer, mesh, Uploaded(mesh), renderer.Transform.WorldMatrix, view);
        }
        Groups.EndFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>The group that holds the renderer this frame.</summary>
    public InstanceGroup GroupOf(MeshRenderer renderer) =>
        Groups.All.Single(group => group.Key == new InstanceGroupKey(renderer.Filter!.mesh!, MeshLook.Of(renderer.material), renderer.SceneObject.Layer));

    public int ChunkedRenderers => Groups.Chunks.Sum(chunk => chunk.Count);

    public int DrawnAlone => Groups.All.Sum(group => group.VisibleCount);

    private UploadedMesh Uploaded(Mesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var drawn))
        {
            drawn = new UploadedMesh();
            drawn.MeasureBounds(mesh.Vertices);
            uploaded.Add(mesh, drawn);
        }
        return drawn;
    }
}
