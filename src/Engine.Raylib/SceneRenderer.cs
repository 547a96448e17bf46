using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws the scene's mesh renderers from a camera: the static chunks, the opaque renderers one instanced call per
/// group sharing a mesh and look (a lone one drawn plainly), then the see-through ones farthest first, then the
/// particles. Whatever lies wholly outside the camera's view is left out, and the shaders' texture, texture
/// transform and light switch are handed over only when they change.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader single = new(instanced: false);
    private readonly LitShader instanced = new(instanced: true);
    private readonly MeshCache meshes = new();
    private readonly TextureLibrary textures = TextureLibrary.ForMaterials();
    private readonly ParticleRenderer particles = new();
    private readonly InstanceGroups groups = new();
    private readonly Raylib_cs.Texture2D white;
    private readonly List<SeeThroughDraw> seeThrough = new();
    private Raylib_cs.Material material;
    private ViewFrustum frustum;
    private uint boundTexture;
    private bool isTextureKnown;
    private SceneDrawCounts counts;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>The last frame's counts.</summary>
    public SceneDrawCounts LastCounts { get; private set; }

    public void Draw(Camera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        var view = new Camera3D
        {
            Position = Handedness.ToGl(position),
            Target = Handedness.ToGl(position + transform.Forward),
            Up = Handedness.ToGl(transform.Up),
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Raylib.BeginMode3D(view);
        var aspect = (float)Rlgl.GetFramebufferWidth() / Math.Max(1, Rlgl.GetFramebufferHeight());
        frustum = new ViewFrustum(transform, camera.fieldOfView, camera.nearClipPlane, camera.farClipPlane, aspect);
        counts = default;
        isTextureKnown = false;
        single.Begin(Light.All, RenderSettings.ambientLight);
        instanced.Begin(Light.All, RenderSettings.ambientLight);
        material.Shader = single.Shader;
        GroupOpaqueAndGatherSeeThrough(camera.cullingMask);
        DrawChunks();
        DrawGroups();
        DrawSeeThrough();
        particles.Draw(camera);
        Raylib.EndMode3D();
        meshes.EndFrame();
        LastCounts = counts;
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        particles.Dispose();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        single.Dispose();
        instanced.Dispose();
        // The material's shader is ours and already released; raylib then frees only the maps.
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Raylib.UnloadMaterial(material);
    }

    private void GroupOpaqueAndGatherSeeThrough(int cullingMask)
    {
        groups.BeginFrame();
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((cullingMask & (1 << renderer.SceneObject.Layer)) == 0)
                continue;
            var mesh = renderer.Filter?.mesh;
            if (mesh == null || !meshes.TryGet(mesh, out var drawn))
                continue;
            var world = renderer.Transform.WorldMatrix;
            if (renderer.material.color.a >= 1f)
            {
                groups.Add(renderer, mesh, drawn, world, frustum);
                continue;
            }
            if (drawn.IsSeenBy(frustum, world, out var centre))
                seeThrough.Add(new SeeThroughDraw(renderer, drawn, world, frustum.DepthOf(centre)));
            else
                counts.Culled++;
        }
        groups.EndFrame();
    }

    // Merged in world space, a chunk is drawn with the identity placement.
    private void DrawChunks()
    {
        var model = Handedness.ToGlModel(Matrix4x4.Identity);
        var chunks = groups.Chunks;
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (!meshes.TryGet(chunk.Mesh, out var drawn))
                continue;
            if (drawn.IsSeenBy(frustum, Matrix4x4.Identity, out _))
                DrawSingle(chunk.Look, drawn, model);
            else
                counts.Culled += chunk.Count;
        }
    }

    // The lone renderers first, then the instanced groups, so the shader changes once. Indexed loops: the lists are
    // read-only views, whose enumerators would be boxed every frame.
    private void DrawGroups()
    {
        var all = groups.All;
        for (var i = 0; i < all.Count; i++)
        {
            var group = all[i];
            counts.Culled += group.Culled;
            if (group.VisibleCount == 1)
                DrawSingle(group.Key.Look, group.Drawn, group.Transforms[0]);
        }
        var drawing = material;
        drawing.Shader = instanced.Shader;
        for (var i = 0; i < all.Count; i++)
        {
            var group = all[i];
            if (group.VisibleCount < 2)
                continue;
            ApplyLook(group.Key.Look, instanced);
            fixed (Matrix4x4* transforms = group.Transforms)
                Raylib.DrawMeshInstanced(group.Drawn.Gpu, drawing, transforms, group.VisibleCount);
            counts.DrawCalls++;
        }
    }

    private void DrawSeeThrough()
    {
        seeThrough.Sort(SeeThroughDraw.FarthestFirst);
        foreach (var draw in seeThrough)
            DrawSingle(MeshLook.Of(draw.Renderer.material), draw.Mesh, Handedness.ToGlModel(draw.World));
        seeThrough.Clear();
    }

    private void DrawSingle(in MeshLook look, UploadedMesh drawn, in Matrix4x4 model)
    {
        ApplyLook(look, single);
        Raylib.DrawMesh(drawn.Gpu, material, model);
        counts.DrawCalls++;
    }

    // An untextured material samples raylib's white texel, so one shader serves both.
    private void ApplyLook(in MeshLook look, LitShader shader)
    {
        var texture = white;
        var offset = Vector2.Zero;
        var scale = Vector2.One;
        if (look.Texture != null && textures.TryGet(look.Texture, out var loaded))
        {
            texture = loaded;
            offset = look.Offset;
            scale = look.Scale;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(look.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (!isTextureKnown || texture.Id != boundTexture)
            counts.TextureSwitches++;
        boundTexture = texture.Id;
        isTextureKnown = true;
        shader.SetLook(offset, scale, look.Unlit);
    }
}
