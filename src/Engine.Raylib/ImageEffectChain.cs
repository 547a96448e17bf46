using System.Numerics;
using Raylib_cs;
using GpuRenderTexture = Raylib_cs.RenderTexture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine;

/// <summary>
/// Runs the camera's image effects over the drawn scene: the frame is copied into a texture, each effect draws it into
/// the next (the last one into the window), and the interface is drawn over the result afterwards. Only a camera with
/// an enabled effect pays for any of it.
/// </summary>
internal sealed unsafe class ImageEffectChain : IImageBlitter, IDisposable
{
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;
    private const int Nearest = 0x2600;

    private readonly delegate* unmanaged<int, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private readonly Dictionary<RenderTexture, GpuRenderTexture> targets = new();
    private readonly Dictionary<EffectShader, ImageEffectProgram[]> programs = new();
    private readonly TextureLibrary textures = TextureLibrary.ForMaterials();
    private readonly List<ImageEffect> running = [];
    private readonly GpuTexture noise;
    private RenderTexture? source;
    private GpuRenderTexture frameTarget;

    public ImageEffectChain()
    {
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)GlProcedures.Find("glBindFramebuffer");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)GlProcedures.Find("glBlitFramebuffer");
        var image = Raylib.GenImagePerlinNoise(256, 256, 0, 0, 8f);
        noise = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(noise, TextureWrap.Repeat);
        Raylib.SetTextureFilter(noise, TextureFilter.Bilinear);
    }

    /// <summary>Whether the chain can copy a frame at all on this GL.</summary>
    public bool IsAvailable => bindFramebuffer != null && blitFramebuffer != null;

    /// <summary>Runs the camera's enabled effects, in the order they were enabled, over what the frame holds now.</summary>
    public void Run(Camera camera, MultisampledFrame frame)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
            return;
        Fit(width, height);
        Rlgl.DrawRenderBatchActive();
        var copy = Target(source!);
        bindFramebuffer(ReadFramebuffer, frame.Target);
        bindFramebuffer(DrawFramebuffer, copy.Id);
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColourBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
        frame.Leave();
        frameTarget = new GpuRenderTexture { Id = 0, Texture = new GpuTexture { Width = width, Height = height } };

        // Taken apart first: an effect that cannot run switches itself off, which changes the list of enabled ones.
        running.Clear();
        var enabled = ImageEffect.AllEnabled;
        for (var i = 0; i < enabled.Count; i++)
        {
            if (enabled[i].SceneObject == camera.SceneObject)
                running.Add(enabled[i]);
        }
        var picture = source!;
        for (var i = 0; i < running.Count; i++)
        {
            var into = i == running.Count - 1 ? null : RenderTexture.GetTemporary(width, height);
            running[i].OnRenderImage(picture, into);
            if (picture != source)
                RenderTexture.ReleaseTemporary(picture);
            if (into != null)
                picture = into;
        }
        running.Clear();
    }

    public void Blit(RenderTexture from, RenderTexture? to, Material? material, int pass)
    {
        var read = Target(from);
        var write = to == null ? frameTarget : Target(to);
        Raylib.SetTextureFilter(read.Texture, from.bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.BeginTextureMode(write);
        var program = Program(material, pass);
        if (program != null)
        {
            Raylib.BeginShaderMode(program.Program);
            program.SetTexelSize(1f / from.width, 1f / from.height);
            program.Apply(material!, textures, noise);
        }
        Raylib.DrawTexturePro(read.Texture, new Rectangle(0, 0, from.width, -from.height),
            new Rectangle(0, 0, write.Texture.Width, write.Texture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (program != null)
            Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var target in targets.Values)
            Raylib.UnloadRenderTexture(target);
        targets.Clear();
        foreach (var passes in programs.Values)
        {
            foreach (var program in passes)
                program.Dispose();
        }
        programs.Clear();
        textures.Dispose();
        Raylib.UnloadTexture(noise);
    }

    // A new window size drops every texture of the old one; the effects ask for new ones of the new size.
    private void Fit(int width, int height)
    {
        if (source != null && source.width == width && source.height == height)
            return;
        foreach (var target in targets.Values)
            Raylib.UnloadRenderTexture(target);
        targets.Clear();
        RenderTexture.ForgetPool();
        source = new RenderTexture(width, height);
    }

    private GpuRenderTexture Target(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = ColourOnlyTarget(texture.width, texture.height);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            targets.Add(texture, target);
        }
        return target;
    }

    /// <summary>
    /// A target with a colour texture and no depth buffer: effects only copy pictures, and raylib's own render texture
    /// would add a depth buffer as large as the picture to every frame copy and temporary, for nothing.
    /// </summary>
    private static GpuRenderTexture ColourOnlyTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new GpuRenderTexture
        {
            Id = framebuffer,
            Texture = new GpuTexture { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (Rlgl.FramebufferComplete(framebuffer))
            return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    private ImageEffectProgram? Program(Material? material, int pass)
    {
        var shader = material?.shader;
        if (shader == null)
            return null;
        if (!programs.TryGetValue(shader, out var passes))
        {
            passes = ImageEffectProgram.Build(shader);
            programs.Add(shader, passes);
        }
        return pass >= 0 && pass < passes.Length ? passes[pass] : null;
    }
}
