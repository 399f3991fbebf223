using Silk.NET.OpenGL;
using SkiaSharp;

namespace Stonecrown.Desktop;

/// <summary>
/// What stands still in one camera's view, drawn once and kept while it looks the same, so that a frame sends only what moves
/// and sways: software OpenGL pays for every triangle on the thread that sends it. Beside the colours and depths it keeps how
/// much sunlight each pixel holds and which way its surface faces, so that the shadows of what moves can take that sunlight
/// away again as the surface itself would have.
/// </summary>
internal sealed class KeptView : IDisposable
{
    private readonly Gpu _gpu;
    private readonly uint _framebuffer;
    private readonly GpuTexture _colours;
    private readonly GpuTexture _sunlight;
    private readonly GpuTexture _facings;
    private readonly GpuTexture _depths;
    private KeptLook? _kept;
    private KeptLook? _lastAsked;
    private bool _wasUsed;

    public KeptView(Gpu gpu, SKSizeI size)
    {
        _gpu = gpu;
        var (width, height) = (size.Width, size.Height);
        _colours = GpuTexture.Blank(GL, width, height, GLEnum.Rgba8, GLEnum.Rgba);
        _sunlight = GpuTexture.Blank(GL, width, height, GLEnum.Rgba8, GLEnum.Rgba);
        _facings = GpuTexture.Blank(GL, width, height, GLEnum.RG8, GLEnum.RG);
        _depths = GpuTexture.DepthsAndStencil(GL, width, height);
        _framebuffer = GL.GenFramebuffer();
        GL.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, _colours.Handle, 0);
        GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment1, GLEnum.Texture2D, _sunlight.Handle, 0);
        GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment2, GLEnum.Texture2D, _facings.Handle, 0);
        GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Texture2D, _depths.Handle, 0);
        GL.DrawBuffers([GLEnum.ColorAttachment0, GLEnum.ColorAttachment1, GLEnum.ColorAttachment2]);
        Size = size;
    }

    public SKSizeI Size { get; }

    private GL GL => _gpu.GL;

    /// <summary>
    /// Whether this frame is drawn from the kept view, and whether that must be drawn again first. It is, whenever the look it
    /// was kept for changes once; but while it changes frame after frame, as when the camera moves, nothing is kept at all.
    /// </summary>
    public (bool Uses, bool Redraws) Consider(in KeptLook look)
    {
        var uses = look == _kept || look == _lastAsked || _wasUsed;
        (_lastAsked, _wasUsed) = (look, uses);
        return (uses, uses && look != _kept);
    }

    /// <summary>Binds it for what stands still to be drawn into, emptied.</summary>
    public void BeginRedraw()
    {
        GL.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        GL.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
        GL.DepthMask(true);
        GL.ClearColor(0f, 0f, 0f, 0f);
        GL.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void EndRedraw(in KeptLook look) => _kept = look;

    /// <summary>Draws what was kept into the bound target, depths and all, shaded by <paramref name="shadows"/> as they are now.</summary>
    public void PutBack(ShadowMap shadows)
    {
        _colours.Bind(Gpu.ColourUnit);
        _depths.Bind(Gpu.DepthUnit);
        _sunlight.Bind(Gpu.KeptSunUnit);
        _facings.Bind(Gpu.KeptFacingUnit);
        shadows.Bind(stillOnly: true, Gpu.StillShadowUnit);
        GL.Enable(EnableCap.DepthTest);
        GL.DepthFunc(DepthFunction.Always);
        GL.DepthMask(true);
        _gpu.Shaders.Kept(shadows.HasMovers).Use();
        _gpu.CoverScreen();
        GL.DepthFunc(DepthFunction.Lequal);
    }

    public void Dispose()
    {
        GL.DeleteFramebuffer(_framebuffer);
        foreach (var texture in new[] { _colours, _sunlight, _facings, _depths })
        {
            texture.Dispose();
        }
    }
}

/// <summary>All that a kept view's pixels follow from: the view and its light, the still shadows, and every copy that stands still.</summary>
/// <param name="View">With the clock left out, which only moves what is drawn every frame.</param>
/// <param name="StillCopies">How many copies stand still, and a sum over them that changes with any of them.</param>
internal readonly record struct KeptLook(ViewUniforms View, ShadowMap Shadows, int ShadowVersion, (int Count, int Sum) StillCopies, bool SoftShadows);
