using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>Draws the scene's mesh renderers from a camera: opaque ones first, then the see-through ones, then the particles.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly TextureLibrary textures = TextureLibrary.ForMaterials();
    private readonly ParticleRenderer particles = new();
    private readonly Raylib_cs.Texture2D white;
    private Raylib_cs.Material material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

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
        shader.SetLights(Light.All, RenderSettings.ambientLight);
        DrawPass(camera.cullingMask, seeThrough: false);
        DrawPass(camera.cullingMask, seeThrough: true);
        particles.Draw(camera);
        Raylib.EndMode3D();
        meshes.EndFrame();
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
    private void ApplyTexture(Material look)
    {
        if (look.texture != null && textures.TryGet(look.texture, out var texture))
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            shader.SetTextureTransform(look.textureOffset, look.textureScale);
            return;
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        shader.SetTextureTransform(Vector2.Zero, Vector2.One);
    }

    private void DrawPass(int cullingMask, bool seeThrough)
    {
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var look = renderer.material;
            if (look.color.a < 1f != seeThrough || (cullingMask & (1 << renderer.SceneObject.Layer)) == 0)
                continue;
            var mesh = renderer.GetComponent<MeshFilter>()?.mesh;
            if (mesh == null || !meshes.TryGet(mesh, out var gpu))
                continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(look.color);
            ApplyTexture(look);
            shader.SetUnlit(look.unlit);
            Raylib.DrawMesh(gpu, material, Handedness.ToGlModel(renderer.Transform.WorldMatrix));
        }
    }
}
