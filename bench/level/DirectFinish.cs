using System.Numerics;
using Engine;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Bench;

/// <summary>
/// The level camera's finish (glow of the bright parts, darker corners) the plain raylib way: the multisampled
/// frame is resolved into a render texture, which is drawn into the window through the same fragment program
/// with the camera's values, handed over once.
/// </summary>
internal sealed unsafe class DirectFinish : IDisposable
{
    private const string ShaderName = "Hidden/PostProcessing";
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColourBufferBit = 0x4000;
    private const int Nearest = 0x2600;

    private readonly delegate* unmanaged<int, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private readonly Shader shader;
    private readonly RenderTexture2D copy;

    public DirectFinish(float bloomIntensity, float bloomThreshold, float vignette)
    {
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)GlProcedures.Find("glBindFramebuffer");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)GlProcedures.Find("glBlitFramebuffer");
        shader = Raylib.LoadShaderFromMemory(ImageEffectShaders.Vertex, ImageEffectShaders.Passes(ShaderName)[0]);
        copy = Raylib.LoadRenderTexture(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Set("_BloomIntensity", bloomIntensity);
        Set("_BloomThreshold", bloomThreshold);
        Set("_Vignette", vignette);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "_TexelSize"),
            new Vector4(1f / copy.Texture.Width, 1f / copy.Texture.Height, 0f, 0f), ShaderUniformDataType.Vec4);
    }

    /// <summary>Takes the picture out of <paramref name="frame"/>, leaves it, and draws the finished picture into the window.</summary>
    public void Run(MultisampledFrame frame)
    {
        var width = copy.Texture.Width;
        var height = copy.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(ReadFramebuffer, frame.Target);
        bindFramebuffer(DrawFramebuffer, copy.Id);
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColourBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
        frame.Leave();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(copy.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(copy);
        Raylib.UnloadShader(shader);
    }

    private void Set(string name, float value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), new Vector4(value, 0f, 0f, 0f), ShaderUniformDataType.Vec4);
}
