using Raylib_cs;

namespace Engine;

/// <summary>
/// The frame is drawn into a multisampled render target and resolved into the window at its end.
/// Asking the window for a multisampled framebuffer is not enough: Mesa's software renderer under
/// Xvfb hands out one with samples that never smooth an edge, so the smoothing is ours on every
/// driver. Without the GL functions for it the frame is drawn straight into the window.
/// </summary>
internal sealed unsafe class MultisampledFrame : IDisposable
{
    private const int WantedSamples = 4;
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Renderbuffer = 0x8D41;
    private const int ColourAttachment = 0x8CE0;
    private const int DepthStencilAttachment = 0x821A;
    private const int Rgba8 = 0x8058;
    private const int Depth24Stencil8 = 0x88F0;
    private const int FramebufferComplete = 0x8CD5;
    private const int ColourBufferBit = 0x4000;
    private const int Nearest = 0x2600;
    private const int MaxSamples = 0x8D57;

    private readonly delegate* unmanaged<int, uint*, void> genFramebuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private readonly delegate* unmanaged<int, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, uint, void> framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, int> checkFramebufferStatus;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private readonly delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<int, int*, void> getIntegerv;
    private readonly int samples;
    private uint framebuffer;
    private uint colour;
    private uint depth;
    private int width;
    private int height;
    private bool isDrawing;
    private bool isOff;

    public MultisampledFrame()
    {
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)GlProcedures.Find("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)GlProcedures.Find("glDeleteFramebuffers");
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)GlProcedures.Find("glBindFramebuffer");
        framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)GlProcedures.Find("glFramebufferRenderbuffer");
        checkFramebufferStatus = (delegate* unmanaged<int, int>)GlProcedures.Find("glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)GlProcedures.Find("glBlitFramebuffer");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlProcedures.Find("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlProcedures.Find("glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<int, uint, void>)GlProcedures.Find("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)GlProcedures.Find("glRenderbufferStorageMultisample");
        getIntegerv = (delegate* unmanaged<int, int*, void>)GlProcedures.Find("glGetIntegerv");
        if (genFramebuffers == null || deleteFramebuffers == null || bindFramebuffer == null || framebufferRenderbuffer == null
            || checkFramebufferStatus == null || blitFramebuffer == null || genRenderbuffers == null || deleteRenderbuffers == null
            || bindRenderbuffer == null || renderbufferStorageMultisample == null || getIntegerv == null)
        {
            TurnOff("this OpenGL lacks multisampled render targets");
            return;
        }
        var most = 0;
        getIntegerv(MaxSamples, &most);
        samples = Math.Min(WantedSamples, most);
        if (samples < 2)
            TurnOff("this OpenGL cannot multisample");
    }

    /// <summary>Sends what is drawn from here on into the target, sized to the window's framebuffer; unsmoothed frames go straight to the window.</summary>
    public void Begin(bool smooth = true)
    {
        isDrawing = false;
        if (!smooth || isOff || !Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
            return;
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(Framebuffer, framebuffer);
        isDrawing = true;
    }

    /// <summary>Resolves the target into the window's framebuffer, which is bound again afterwards.</summary>
    public void Resolve()
    {
        if (!isDrawing)
            return;
        isDrawing = false;
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColourBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
    }

    /// <summary>The framebuffer the frame is drawn into now: the target, or the window's (0).</summary>
    public uint Target => isDrawing ? framebuffer : 0;

    /// <summary>
    /// Ends the target early, unresolved, and draws the rest of the frame straight into the window: the image effects
    /// have taken the picture and write the window whole, which spares filling and resolving the samples again.
    /// </summary>
    public void Leave()
    {
        if (!isDrawing)
            return;
        isDrawing = false;
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Release();

    /// <summary>Makes or resizes the target; false when there is nothing to draw into (a minimised window) or the driver refused it.</summary>
    private bool Fit(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0)
            return false;
        if (framebuffer != 0 && newWidth == width && newHeight == height)
            return true;
        Release();
        uint id;
        genFramebuffers(1, &id);
        framebuffer = id;
        genRenderbuffers(1, &id);
        colour = id;
        genRenderbuffers(1, &id);
        depth = id;
        bindFramebuffer(Framebuffer, framebuffer);
        Attach(colour, Rgba8, ColourAttachment, newWidth, newHeight);
        Attach(depth, Depth24Stencil8, DepthStencilAttachment, newWidth, newHeight);
        var isComplete = checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        bindFramebuffer(Framebuffer, 0);
        if (!isComplete)
        {
            Release();
            TurnOff($"the driver refused a multisampled render target of {newWidth}×{newHeight}");
            return false;
        }
        width = newWidth;
        height = newHeight;
        return true;
    }

    private void Attach(uint buffer, int format, int attachment, int bufferWidth, int bufferHeight)
    {
        bindRenderbuffer(Renderbuffer, buffer);
        renderbufferStorageMultisample(Renderbuffer, samples, format, bufferWidth, bufferHeight);
        bindRenderbuffer(Renderbuffer, 0);
        framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, buffer);
    }

    private void TurnOff(string why)
    {
        isOff = true;
        EngineLog.Warning($"Edges are drawn unsmoothed: {why}.");
    }

    private void Release()
    {
        if (framebuffer == 0)
            return;
        var buffers = stackalloc uint[] { colour, depth };
        deleteRenderbuffers(2, buffers);
        var target = framebuffer;
        deleteFramebuffers(1, &target);
        framebuffer = colour = depth = 0;
        width = height = 0;
    }
}
