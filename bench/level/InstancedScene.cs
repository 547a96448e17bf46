using System.Numerics;
using Engine;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The level's meshes handed to raylib the fastest way it offers: every renderer the camera's mask lets through,
/// grouped by mesh, colour, texture and whether it is lit, one <c>DrawMeshInstanced</c> per group with a bare
/// instancing shader: texture times colour, unlit, or lit by the scene's lights (<see cref="BareLightShader"/>) when
/// asked to and the material is not unlit; the texture's offset and scale handed over only when they change. Its own
/// copies of the meshes and textures are made once; the groups are filled afresh each frame from the transforms, as a
/// game would.
/// </summary>
public sealed unsafe class InstancedScene : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        // Clear of the normals' place (2), which a lit draw of the same mesh reads: raylib leaves the instance
        // matrix's attributes switched on in the mesh's vertex array.
        layout(location = 3) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 textureTransform;
        out vec2 fragTexCoord;
        void main()
        {
            // Texture coordinates count up from the picture's bottom; GL rows count from its top.
            vec2 uv = vertexTexCoord * textureTransform.zw + textureTransform.xy;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse;
        }
        """;

    private readonly Program unlitProgram;
    private readonly Program? litProgram;
    private readonly Dictionary<Engine.Mesh, Raylib_cs.Mesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly TextureLibrary textures = TextureLibrary.ForMaterials();
    private readonly Dictionary<(Engine.Mesh, string?, Engine.Color, Vector4, bool), Group> groups = new();
    private readonly List<Group> groupList = new();
    private readonly Raylib_cs.Texture2D white;
    private Raylib_cs.Material material;

    /// <param name="lit">Whether lit materials are lit by the scene's lights as they are now, or all drawn unlit.</param>
    public InstancedScene(bool lit)
    {
        unlitProgram = new Program(VertexShader, FragmentShader);
        litProgram = lit ? new Program(BareLightShader.Vertex, BareLightShader.Fragment()) : null;
        material = Raylib.LoadMaterialDefault();
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the meshes; call inside the camera's 3D mode.</summary>
    public void Draw(int cullingMask)
    {
        Gather(cullingMask);
        DrawGroups();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
            Raylib.UnloadMesh(mesh);
        textures.Dispose();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        Raylib.UnloadShader(unlitProgram.Shader);
        if (litProgram != null)
            Raylib.UnloadShader(litProgram.Shader);
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Raylib.UnloadMaterial(material);
    }

    private void Gather(int cullingMask)
    {
        foreach (var group in groupList)
            group.Count = 0;
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((cullingMask & (1 << renderer.SceneObject.Layer)) == 0 || renderer.Filter?.mesh is not { } mesh)
                continue;
            var look = renderer.material;
            // An untextured look samples the white texel, which no offset or scale moves.
            var transform = look.texture == null ? new Vector4(0f, 0f, 1f, 1f) : new Vector4(look.textureOffset, look.textureScale.X, look.textureScale.Y);
            var program = look.unlit || litProgram == null ? unlitProgram : litProgram;
            var key = (mesh, look.texture, look.color, transform, program == litProgram);
            if (!groups.TryGetValue(key, out var group))
            {
                if (MeshUpload.Problem(mesh) != null)
                    continue;
                if (!meshes.ContainsKey(mesh))
                    meshes.Add(mesh, MeshUpload.Upload(mesh));
                var texture = look.texture != null && textures.TryGet(look.texture, out var loaded) ? loaded : white;
                group = new Group(meshes[mesh], texture, ColorConversion.ToRaylib(look.color), transform, program);
                groups.Add(key, group);
                groupList.Add(group);
            }
            group.Add(Handedness.ToGlModel(renderer.Transform.WorldMatrix));
        }
    }

    private void DrawGroups()
    {
        DrawCalls = 0;
        unlitProgram.Forget();
        litProgram?.Forget();
        foreach (var group in groupList)
        {
            if (group.Count == 0)
                continue;
            group.Program.Use(group.TextureTransform);
            material.Shader = group.Program.Shader;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = group.Texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = group.Color;
            Raylib.DrawMeshInstanced(group.Mesh, material, group.Transforms, group.Count);
            DrawCalls++;
        }
    }

    private sealed class Program
    {
        private readonly int textureTransformLocation;
        private Vector4 bound;

        public Program(string vertex, string fragment)
        {
            Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            textureTransformLocation = Raylib.GetShaderLocation(Shader, "textureTransform");
        }

        public Shader Shader { get; }

        public void Forget() => bound = new Vector4(float.NaN);

        public void Use(Vector4 textureTransform)
        {
            if (textureTransform == bound)
                return;
            Raylib.SetShaderValue(Shader, textureTransformLocation, textureTransform, ShaderUniformDataType.Vec4);
            bound = textureTransform;
        }
    }

    private sealed class Group(Raylib_cs.Mesh mesh, Raylib_cs.Texture2D texture, Raylib_cs.Color color, Vector4 textureTransform, Program program)
    {
        public Vector4 TextureTransform { get; } = textureTransform;

        public Program Program { get; } = program;

        public Raylib_cs.Mesh Mesh { get; } = mesh;
        public Raylib_cs.Texture2D Texture { get; } = texture;
        public Raylib_cs.Color Color { get; } = color;
        public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
        public int Count { get; set; }

        public void Add(in Matrix4x4 transform)
        {
            if (Count == Transforms.Length)
            {
                var grown = Transforms;
                Array.Resize(ref grown, 2 * Count);
                Transforms = grown;
            }
            Transforms[Count++] = transform;
        }
    }
}
