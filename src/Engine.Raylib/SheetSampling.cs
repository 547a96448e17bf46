using Raylib_cs;

namespace Engine;

/// <summary>
/// How the interface sheet is sampled: its atlas rows from the full-size picture only, filtered as the atlas
/// alone was (a sliced or shrunk sprite picks up no blur nor neighbour from smaller mipmap levels), its glyph
/// rows through their mipmaps as the font's own texture was. Drawing turns it on for what comes from the sheet
/// and off for anything else; a change of texture ends raylib's batch there anyway, so this costs no flush of its own.
/// </summary>
internal sealed class SheetSampling : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform float glyphTop;
        void main()
        {
            // A bias far below any level keeps the atlas rows on the full-size picture; the glyph rows take the
            // level the filtering chooses. One fetch serves both.
            float bias = fragTexCoord.y < glyphTop ? -16.0 : 0.0;
            finalColor = texture(texture0, fragTexCoord, bias) * fragColor;
        }
        """;

    private readonly Shader shader;
    private bool isOn;

    private SheetSampling(Shader shader) => this.shader = shader;

    /// <summary>The sampling for a sheet whose glyph rows start at that fraction of its height; null when the shader does not build.</summary>
    public static SheetSampling? Build(float glyphTop)
    {
        var shader = Raylib.LoadShaderFromMemory(ImageEffectShaders.Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            return null;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "glyphTop"), glyphTop, ShaderUniformDataType.Float);
        return new SheetSampling(shader);
    }

    /// <summary>Draws from here on sample the sheet (or anything else, when false) as they should.</summary>
    public void Use(bool fromSheet)
    {
        if (fromSheet == isOn)
            return;
        isOn = fromSheet;
        if (fromSheet)
            Raylib.BeginShaderMode(shader);
        else
            Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
