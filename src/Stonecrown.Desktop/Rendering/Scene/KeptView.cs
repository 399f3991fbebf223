using Silk.NET.OpenGL;
using SkiaSharp;

namespace Stonecrown.Desktop;

/// <summary>
/// What stands still in one camera's view, drawn once and kept while it looks the same, so that a frame sends only what moves
/// and sways: software OpenGL pays for every triangle on the thread that sends it. Beside the colours and depths it keeps how
/// much sunlight each pixel holds and which way its surface faces, so that the shadows of what moves can take that sunlight
/// away again as the surface itself would have.
/// </summary>
internal sealed class KeptView(Gpu gpu, SKSizeI size) : IDisposable
{
    private Layers? _layers;
    private KeptLook? _kept;
    private KeptLook? _lastAsked;
    private bool _wasUsed;

    private GL GL => gpu.GL;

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

    /// <summary>Binds it for what stands still to be drawn into, emptied; a view that never keeps anything never holds its layers.</summary>
    public void BeginRedraw()
    {
        _layers ??= new Layers(GL, size);
        GL.BindFramebuffer(GLEnum.Framebuffer, _layers.Framebuffer);
        GL.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        GL.DepthMask(true);
        GL.ClearColor(0f, 0f, 0f, 0f);
        GL.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void EndRedraw(in KeptLook look) => _kept = look;

    /// <summary>Draws what was kept into the bound target, depths and all, shaded by <paramref name="shadows"/> as they are now.</summary>
    public void PutBack(ShadowMap shadows)
    {
        var layers = _layers!;
        layers.Colours.Bind(Gpu.ColourUnit);
        layers.Depths.Bind(Gpu.DepthUnit);
        layers.Sunlight.Bind(Gpu.KeptSunUnit);
        layers.Facings.Bind(Gpu.KeptFacingUnit);
        shadows.Bind(stillOnly: true, Gpu.StillShadowUnit);
        GL.Enable(EnableCap.DepthTest);
        GL.DepthFunc(DepthFunction.Always);
        GL.DepthMask(true);
        gpu.Shaders.Kept(shadows.HasMovers).Use();
        gpu.CoverScreen();
        GL.DepthFunc(DepthFunction.Lequal);
    }

    public void Dispose() => _layers?.Dispose();

    /// <summary>The colours without the sun, the sunlight, the facings and the depths, and the framebuffer that draws into them.</summary>
    private sealed class Layers : IDisposable
    {
        private readonly GL _gl;

        public Layers(GL gl, SKSizeI size)
        {
            _gl = gl;
            var (width, height) = (size.Width, size.Height);
            Colours = GpuTexture.Blank(gl, width, height, GLEnum.Rgba8, GLEnum.Rgba);
            Sunlight = GpuTexture.Blank(gl, width, height, GLEnum.Rgba8, GLEnum.Rgba);
            Facings = GpuTexture.Blank(gl, width, height, GLEnum.RG8, GLEnum.RG);
            Depths = GpuTexture.DepthsAndStencil(gl, width, height);
            Framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Colours.Handle, 0);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment1, GLEnum.Texture2D, Sunlight.Handle, 0);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment2, GLEnum.Texture2D, Facings.Handle, 0);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Texture2D, Depths.Handle, 0);
            gl.DrawBuffers([GLEnum.ColorAttachment0, GLEnum.ColorAttachment1, GLEnum.ColorAttachment2]);
        }

        public uint Framebuffer { get; }

        public GpuTexture Colours { get; }

        public GpuTexture Sunlight { get; }

        public GpuTexture Facings { get; }

        public GpuTexture Depths { get; }

        public void Dispose()
        {
            _gl.DeleteFramebuffer(Framebuffer);
            foreach (var texture in new[] { Colours, Sunlight, Facings, Depths })
            {
                texture.Dispose();
            }
        }
    }
}

/// <summary>All that a kept view's pixels follow from: the view and its light, the still shadows, and every copy that stands still.</summary>
/// <param name="View">With the clock left out, which only moves what is drawn every frame.</param>
/// <param name="StillCopies">How many copies stand still, and a sum over them that changes with any of them.</param>
internal readonly record struct KeptLook(ViewUniforms View, ShadowMap Shadows, int ShadowVersion, (int Count, int Sum) StillCopies, bool SoftShadows);
