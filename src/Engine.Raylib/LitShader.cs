using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Our mesh shader: the material colour, times its texture when it has one, lit by the scene's lights
/// (directional along their forward axis, point lights fading out at their range) over the ambient light.
/// One program draws a mesh alone, its instancing variant many copies of it in one call; both light alike.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 8;

    // Drawn alone, raylib hands over the model matrix and its normal matrix and folds the model into mvp; drawn
    // instanced, each instance brings its model matrix as a vertex attribute and mvp is the view and projection only.
    private const string SingleInputs = """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """;

    private const string SinglePlacement = """
        fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
        fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
        gl_Position = mvp * vec4(vertexPosition, 1.0);
        """;

    private const string InstancedInputs = "in mat4 instanceTransform;";

    private const string InstancedPlacement = """
        vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
        fragPosition = vec3(world);
        fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
        gl_Position = mvp * world;
        """;

    private static string VertexSource(bool instanced) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        {{(instanced ? InstancedInputs : SingleInputs)}}
        uniform mat4 mvp;
        uniform vec4 textureTransform;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            // Texture coordinates count up from the picture's bottom; GL rows count from its top.
            vec2 uv = vertexTexCoord * textureTransform.zw + textureTransform.xy;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            {{(instanced ? InstancedPlacement : SinglePlacement)}}
        }
        """;

    // Light vectors: xyz the direction the light travels (w = 0), or the position of a point light (w = range).
    private static readonly string FragmentSource = $$"""
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform int unlit;
        uniform int lightCount;
        uniform vec4 lightVectors[{{MaxLights}}];
        uniform vec3 lightColors[{{MaxLights}}];
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = colDiffuse * texture(texture0, fragTexCoord);
            if (unlit != 0)
            {
                finalColor = albedo;
                return;
            }
            vec3 n = normalize(fragNormal);
            // A touch of sky above and ground below keeps the unlit sides from going flat.
            vec3 light = ambient * (0.8 + 0.2 * n.y);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = -lightVectors[i].xyz;
                float falloff = 1.0;
                if (lightVectors[i].w > 0.0)
                {
                    vec3 offset = lightVectors[i].xyz - fragPosition;
                    float distance = length(offset);
                    toLight = offset / max(distance, 0.0001);
                    falloff = clamp(1.0 - distance / lightVectors[i].w, 0.0, 1.0);
                    falloff *= falloff;
                }
                light += lightColors[i] * max(dot(n, toLight), 0.0) * falloff;
            }
            finalColor = vec4(albedo.rgb * light, albedo.a);
        }
        """;

    private readonly int ambientLocation;
    private readonly int unlitLocation;
    private readonly int lightCountLocation;
    private readonly int lightVectorsLocation;
    private readonly int lightColorsLocation;
    private readonly int textureTransformLocation;
    private Vector4 boundTextureTransform;
    private bool boundUnlit;
    private bool isStateKnown;

    /// <param name="instanced">Whether the model matrix comes with each instance, for <c>DrawMeshInstanced</c>.</param>
    public LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource(instanced), FragmentSource);
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            EngineLog.Error("The mesh shader did not compile; meshes are drawn unlit.");
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        ambientLocation = Raylib.GetShaderLocation(Shader, "ambient");
        unlitLocation = Raylib.GetShaderLocation(Shader, "unlit");
        lightCountLocation = Raylib.GetShaderLocation(Shader, "lightCount");
        lightVectorsLocation = Raylib.GetShaderLocation(Shader, "lightVectors");
        lightColorsLocation = Raylib.GetShaderLocation(Shader, "lightColors");
        textureTransformLocation = Raylib.GetShaderLocation(Shader, "textureTransform");
    }

    public Shader Shader { get; }

    /// <summary>
    /// At a frame's start: hands the scene's lights (the first <see cref="MaxLights"/>) and the ambient light to the
    /// shader, and the look's values again on their next use.
    /// </summary>
    public void Begin(IReadOnlyList<Light> lights, Color ambient)
    {
        isStateKnown = false;
        var vectors = stackalloc Vector4[MaxLights];
        var colors = stackalloc Vector3[MaxLights];
        var count = Math.Min(lights.Count, MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            var transform = light.Transform;
            vectors[i] = light.type == LightType.Directional
                ? new Vector4(Handedness.ToGl(transform.Forward), 0f)
                : new Vector4(Handedness.ToGl(transform.Position), MathF.Max(light.range, 0.0001f));
            colors[i] = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        }
        var ambientColor = new Vector3(ambient.r, ambient.g, ambient.b);
        Raylib.SetShaderValue(Shader, ambientLocation, &ambientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightCountLocation, &count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, lightVectorsLocation, vectors, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, lightColorsLocation, colors, ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>
    /// The texture coordinates the mesh's are mapped to (scaled, then offset; identity for an untextured material) and
    /// whether light is left out; handed to the shader only when they change.
    /// </summary>
    public void SetLook(Vector2 offset, Vector2 scale, bool unlit)
    {
        var transform = new Vector4(offset.X, offset.Y, scale.X, scale.Y);
        if (!isStateKnown || transform != boundTextureTransform)
            Raylib.SetShaderValue(Shader, textureTransformLocation, &transform, ShaderUniformDataType.Vec4);
        if (!isStateKnown || unlit != boundUnlit)
        {
            var value = unlit ? 1 : 0;
            Raylib.SetShaderValue(Shader, unlitLocation, &value, ShaderUniformDataType.Int);
        }
        boundTextureTransform = transform;
        boundUnlit = unlit;
        isStateKnown = true;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
