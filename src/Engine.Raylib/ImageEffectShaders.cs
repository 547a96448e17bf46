namespace Engine;

/// <summary>
/// The GLSL of the full-screen passes, one fragment program per pass, by the shader names the effects ask for.
/// Every value handed over is a vec4 (a float in its x), and "_TexelSize" is the source's pixel size.
/// </summary>
internal static class ImageEffectShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 _TexelSize;

        """;

    // Reduce: four bilinear taps around the pixel, tinted (grey 0.5 leaves the colour as it is).
    private const string BlurReduce = Head + """
        uniform vec4 _Parameter;
        uniform vec4 _Color;
        void main()
        {
            vec2 d = _TexelSize.xy * 0.5;
            vec4 sum = texture(texture0, fragTexCoord + vec2(d.x, d.y))
                + texture(texture0, fragTexCoord + vec2(-d.x, d.y))
                + texture(texture0, fragTexCoord + vec2(d.x, -d.y))
                + texture(texture0, fragTexCoord + vec2(-d.x, -d.y));
            finalColor = vec4((sum * 0.25 * _Color * 2.0).rgb, 1.0);
        }
        """;

    // Nine taps of a Gaussian from five fetches: each off-centre fetch lands between two taps and the filtering
    // blends them, which is what keeps the pass cheap on a software renderer.
    private const string BlurAlong = Head + """
        uniform vec4 _Parameter;
        void main()
        {
            vec2 step = AXIS * _TexelSize.xy * _Parameter.x / 3.0;
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.2270270270;
            sum += texture(texture0, fragTexCoord + step * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord - step * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord + step * 3.2307692308).rgb * 0.0702702703;
            sum += texture(texture0, fragTexCoord - step * 3.2307692308).rgb * 0.0702702703;
            finalColor = vec4(sum, 1.0);
        }
        """;

    // Flips of rows up and down, a sideways jump along the displacement texture and a split of the colours.
    private const string Glitch = Head + """
        uniform sampler2D _DispTex;
        uniform vec4 _Intensity;
        uniform vec4 filterRadius;
        uniform vec4 flip_up;
        uniform vec4 flip_down;
        uniform vec4 displace;
        uniform vec4 scale;
        void main()
        {
            vec2 uv = fragTexCoord;
            float top = 1.0 - uv.y;
            top -= (1.0 - (top + flip_up.x)) * step(top, flip_up.x) + (1.0 - (top - flip_down.x)) * step(flip_down.x, top);
            uv.y = 1.0 - top;
            vec4 noise = texture(_DispTex, vec2(0.5, uv.y * max(scale.x, 0.05) + filterRadius.x * 0.1));
            uv.x += (noise.x - 0.5) * (displace.x + 0.02) * _Intensity.x;
            float split = (0.006 + abs(filterRadius.x) * 0.002) * _Intensity.x;
            vec4 centre = texture(texture0, uv);
            float red = texture(texture0, uv + vec2(split, 0.0)).r;
            float blue = texture(texture0, uv - vec2(split, 0.0)).b;
            finalColor = vec4(red, centre.g, blue, 1.0);
        }
        """;

    // A soft glow of the bright parts from eight taps, and darker corners.
    private const string PostProcessing = Head + """
        uniform vec4 _BloomIntensity;
        uniform vec4 _BloomThreshold;
        uniform vec4 _Vignette;
        void main()
        {
            vec4 centre = texture(texture0, fragTexCoord);
            vec3 glow = vec3(0.0);
            for (int i = 0; i < 8; i++)
            {
                float angle = float(i) * 0.785398;
                vec2 offset = vec2(cos(angle), sin(angle)) * _TexelSize.xy * 6.0;
                vec3 tap = texture(texture0, fragTexCoord + offset).rgb;
                glow += max(tap - vec3(_BloomThreshold.x), vec3(0.0));
            }
            vec3 colour = centre.rgb + glow / 8.0 * _BloomIntensity.x;
            vec2 fromCentre = fragTexCoord - vec2(0.5);
            colour *= 1.0 - _Vignette.x * smoothstep(0.3, 0.75, length(fromCentre));
            finalColor = vec4(colour, 1.0);
        }
        """;

    /// <summary>The fragment programs of a shader, by pass; empty for a name no pass is written for.</summary>
    public static string[] Passes(string shaderName) => shaderName switch
    {
        "Hidden/FastBlur" => [BlurReduce, BlurAlong.Replace("AXIS", "vec2(0.0, 1.0)"), BlurAlong.Replace("AXIS", "vec2(1.0, 0.0)")],
        "Hidden/GlitchShader" => [Glitch],
        "Hidden/PostProcessing" => [PostProcessing],
        _ => [],
    };
}
