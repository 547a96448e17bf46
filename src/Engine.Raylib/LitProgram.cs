using Raylib_cs;

namespace Engine;

/// <summary>
/// One compiled program of our mesh shader, made for a fixed number of directional and point lights: with the
/// counts known when it compiles, the light loops unroll and carry no per-pixel test of the light's kind, which a
/// software renderer otherwise pays for on every pixel.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    // Drawn alone, raylib hands over the model matrix and its normal matrix and folds the model into mvp; drawn
    // instanced, each instance brings its model matrix as a vertex attribute and mvp is the view and projection only.
    private const string SingleInputs = """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """;

    private const string SinglePlacement = """
        vec4 world = matModel * vec4(vertexPosition, 1.0);
        fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
        gl_Position = mvp * vec4(vertexPosition, 1.0);
        """;

    private const string InstancedInputs = "in mat4 instanceTransform;";

    private const string InstancedPlacement = """
        vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
        fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
        gl_Position = mvp * world;
        """;

    // Only point lights need the pixel's place in the world.
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec4 textureTransform;
        #if POINT_LIGHTS > 0
        out vec3 fragPosition;
        #endif
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        """;

    // Directional lights come as the direction towards them; point lights as their position and range (w).
    private const string FragmentSource = """
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        #if POINT_LIGHTS > 0
        in vec3 fragPosition;
        uniform vec4 pointLights[POINT_LIGHTS];
        uniform vec3 pointColors[POINT_LIGHTS];
        #endif
        #if DIRECTIONAL_LIGHTS > 0
        uniform vec3 directionalLights[DIRECTIONAL_LIGHTS];
        uniform vec3 directionalColors[DIRECTIONAL_LIGHTS];
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform int unlit;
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
        #if DIRECTIONAL_LIGHTS > 0
            for (int i = 0; i < DIRECTIONAL_LIGHTS; i++)
                light += directionalColors[i] * max(dot(n, directionalLights[i]), 0.0);
        #endif
        #if POINT_LIGHTS > 0
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 offset = pointLights[i].xyz - fragPosition;
                float distance = length(offset);
                float falloff = clamp(1.0 - distance / pointLights[i].w, 0.0, 1.0);
                light += pointColors[i] * max(dot(n, offset / max(distance, 0.0001)), 0.0) * (falloff * falloff);
            }
        #endif
            finalColor = vec4(albedo.rgb * light, albedo.a);
        }
        """;

    public LitProgram(bool instanced, int directional, int point)
    {
        var header = $"#version 330\n#define DIRECTIONAL_LIGHTS {directional}\n#define POINT_LIGHTS {point}\n";
        Shader = Raylib.LoadShaderFromMemory(header + VertexSource(instanced), header + FragmentSource);
        var compiled = Shader.Id != Rlgl.GetShaderIdDefault();
        if (!compiled)
            EngineLog.Error("The mesh shader did not compile; meshes are drawn unlit.");
        // A failed compile hands back raylib's default shader, whose locations are not ours to change.
        if (instanced && compiled)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Ambient = Raylib.GetShaderLocation(Shader, "ambient");
        Unlit = Raylib.GetShaderLocation(Shader, "unlit");
        TextureTransform = Raylib.GetShaderLocation(Shader, "textureTransform");
        DirectionalLights = Raylib.GetShaderLocation(Shader, "directionalLights");
        DirectionalColors = Raylib.GetShaderLocation(Shader, "directionalColors");
        PointLights = Raylib.GetShaderLocation(Shader, "pointLights");
        PointColors = Raylib.GetShaderLocation(Shader, "pointColors");
    }

    public Shader Shader { get; }

    public int Ambient { get; }

    public int Unlit { get; }

    public int TextureTransform { get; }

    public int DirectionalLights { get; }

    public int DirectionalColors { get; }

    public int PointLights { get; }

    public int PointColors { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static string VertexSource(bool instanced) => $$"""
        {{VertexBody}}
        {{(instanced ? InstancedInputs : SingleInputs)}}
        void main()
        {
            // Texture coordinates count up from the picture's bottom; GL rows count from its top.
            vec2 uv = vertexTexCoord * textureTransform.zw + textureTransform.xy;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            {{(instanced ? InstancedPlacement : SinglePlacement)}}
        #if POINT_LIGHTS > 0
            fragPosition = vec3(world);
        #endif
        }
        """;
}
