using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Bench;

/// <summary>
/// The bench's own lit instancing shader, as a bare program that knows its scene's lights would write it: the
/// lights of the moment (the first eight, as the engine takes) written into the source as constants, with the
/// same model as the engine's meshes (a touch of sky above and ground below on the ambient light, diffuse light of
/// each directional light and of each point light fading out at its range).
/// </summary>
internal static class BareLightShader
{
    private const int MostLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 3) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 textureTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            vec2 uv = vertexTexCoord * textureTransform.zw + textureTransform.xy;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            // The normal through the cofactors of the placement: its inverse transpose up to a scale the pixel
            // normalises away, the sign kept for mirrored placements.
            vec3 a = instanceTransform[0].xyz;
            vec3 b = instanceTransform[1].xyz;
            vec3 c = instanceTransform[2].xyz;
            vec3 bc = cross(b, c);
            fragNormal = sign(dot(a, bc)) * (bc * vertexNormal.x + cross(c, a) * vertexNormal.y + cross(a, b) * vertexNormal.z);
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The fragment program for the scene's lights and ambient light as they are now.</summary>
    public static string Fragment()
    {
        var terms = new StringBuilder();
        var lights = Light.All;
        for (var i = 0; i < Math.Min(lights.Count, MostLights); i++)
        {
            var light = lights[i];
            var color = Vec3(new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity);
            if (light.type == LightType.Directional)
            {
                terms.AppendLine(CultureInfo.InvariantCulture, $"    shade += {color} * max(dot(n, {Vec3(-Handedness.ToGl(light.Transform.Forward))}), 0.0);");
                continue;
            }
            var range = MathF.Max(light.range, 0.0001f).ToString("R", CultureInfo.InvariantCulture);
            terms.AppendLine(CultureInfo.InvariantCulture,
                $"    {{ vec3 d = {Vec3(Handedness.ToGl(light.Transform.Position))} - fragWorld; float l = length(d); float f = clamp(1.0 - l / {range}, 0.0, 1.0); shade += {color} * max(dot(n, d / max(l, 0.0001)), 0.0) * (f * f); }}");
        }
        var ambient = RenderSettings.ambientLight;
        return $$"""
            #version 330
            in vec2 fragTexCoord;
            in vec3 fragNormal;
            in vec3 fragWorld;
            uniform sampler2D texture0;
            uniform vec4 colDiffuse;
            out vec4 finalColor;
            void main()
            {
                vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
                vec3 n = normalize(fragNormal);
                vec3 shade = {{Vec3(new Vector3(ambient.r, ambient.g, ambient.b))}} * (0.8 + 0.2 * n.y);
            {{terms}}
                finalColor = vec4(surface.rgb * shade, surface.a);
            }
            """;
    }

    private static string Vec3(Vector3 value) => string.Create(CultureInfo.InvariantCulture, $"vec3({value.X:R}, {value.Y:R}, {value.Z:R})");
}
