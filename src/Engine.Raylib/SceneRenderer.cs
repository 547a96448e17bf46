using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws the scene's mesh renderers from a camera: the opaque ones, then the see-through ones farthest first, then
/// the particles. A renderer whose mesh lies wholly outside the camera's view is left out, and the shader's
/// texture, texture transform and light switch are handed over only when they change.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly TextureLibrary textures = TextureLibrary.ForMaterials();
    private readonly ParticleRenderer particles = new();
    private readonly Raylib_cs.Texture2D white;
    private readonly List<SeeThroughDraw> seeThrough = new();
    private Raylib_cs.Material material;
    private ViewFrustum frustum;
    private uint boundTexture;
    private Vector2 boundOffset;
    private Vector2 boundScale;
    private bool boundUnlit;
    private bool isStateKnown;
    private SceneDrawCounts counts;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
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
        isStateKnown = false;
        shader.SetLights(Light.All, RenderSettings.ambientLight);
        DrawOpaqueAndGatherSeeThrough(camera.cullingMask);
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
        shader.Dispose();
        // The material's shader is ours and already released; raylib then frees only the maps.
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Raylib.UnloadMaterial(material);
    }

    // An untextured material samples raylib's white texel, so one shader serves both.
    private void ApplyLook(Material look)
    {
        var texture = white;
        var offset = Vector2.Zero;
        var scale = Vector2.One;
        if (look.texture != null && textures.TryGet(look.texture, out var loaded))
        {
            texture = loaded;
            offset = look.textureOffset;
            scale = look.textureScale;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(look.color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (!isStateKnown || texture.Id != boundTexture)
            counts.TextureSwitches++;
        if (!isStateKnown || offset != boundOffset || scale != boundScale)
            shader.SetTextureTransform(offset, scale);
        if (!isStateKnown || look.unlit != boundUnlit)
            shader.SetUnlit(look.unlit);
        boundTexture = texture.Id;
        boundOffset = offset;
        boundScale = scale;
        boundUnlit = look.unlit;
        isStateKnown = true;
    }

    private void DrawOpaqueAndGatherSeeThrough(int cullingMask)
    {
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
            var centre = Vector3.Transform(drawn.Centre, world);
            if (!frustum.Sees(centre, drawn.Radius * LargestScale(world)))
            {
                counts.Culled++;
                continue;
            }
            if (renderer.material.color.a < 1f)
            {
                seeThrough.Add(new SeeThroughDraw(renderer, drawn, world, frustum.DepthOf(centre)));
                continue;
            }
            DrawOne(renderer.material, drawn, world);
        }
    }

    private void DrawSeeThrough()
    {
        seeThrough.Sort(SeeThroughDraw.FarthestFirst.Instance);
        foreach (var draw in seeThrough)
            DrawOne(draw.Renderer.material, draw.Mesh, draw.World);
        seeThrough.Clear();
    }

    private void DrawOne(Material look, UploadedMesh drawn, in Matrix4x4 world)
    {
        ApplyLook(look);
        Raylib.DrawMesh(drawn.Gpu, material, Handedness.ToGlModel(world));
        counts.DrawCalls++;
    }

    // How much the matrix stretches a sphere at most: the longest of its three axes.
    private static float LargestScale(in Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
