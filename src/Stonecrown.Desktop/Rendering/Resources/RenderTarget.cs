/*
 * Pairs an OpenGL framebuffer with its size and whatever is attached to it: nothing for the
 * window, textures for an offscreen target, renderbuffers for a multisampled one. The constructor
 * binds the framebuffer, and the factories rely on that binding when they attach storage. The same
 * pixels are offered to Skia through a surface and an image, each wrapped on first use and kept
 * until Dispose. Offscreen and Read call TakeFromSkia before they issue OpenGL calls of their own.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Resources;

/// <summary>Somewhere to draw, for the 3D passes and for Skia alike: the window, or textures of its own.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly Gpu _gpu;
    private readonly uint _framebuffer;
    private readonly List<uint> _renderbuffers = [];
    private SKSurface? _surface;
    private SKImage? _image;

    private RenderTarget(Gpu gpu, SKSizeI size, uint framebuffer)
    {
        _gpu = gpu;
        _framebuffer = framebuffer;
        Size = size;
        Bind();
    }

    public SKSizeI Size { get; }

    public GpuTexture? Colours { get; private init; }

    public GpuTexture? Depths { get; private init; }

    public SKCanvas Canvas => (_surface ??= WrapAsSurface()).Canvas;

    /// <summary>A live view of the colours, for Skia to draw elsewhere.</summary>
    public SKImage Image => _image ??= WrapAsImage();

    private GL GL => _gpu.GL;

    /// <summary>
    /// Framebuffer 0 is the context's default one; OpenGL ignores a request to delete it, so
    /// Dispose needs no special case.
    /// </summary>
    public static RenderTarget Window(Gpu gpu, SKSizeI size) => new(gpu, size, 0);

    public static RenderTarget Offscreen(Gpu gpu, SKSizeI size)
    {
        gpu.TakeFromSkia();
        var target = new RenderTarget(gpu, size, gpu.GL.GenFramebuffer())
        {
            Colours = GpuTexture.Colours(gpu.GL, size.Width, size.Height),
            Depths = GpuTexture.DepthsAndStencil(gpu.GL, size.Width, size.Height),
        };
        gpu.GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, target.Colours.Handle, 0);
        gpu.GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Texture2D, target.Depths.Handle, 0);
        target.Clear(Colour.Clear);
        return target;
    }

    public static RenderTarget Multisampled(Gpu gpu, SKSizeI size)
    {
        var target = new RenderTarget(gpu, size, gpu.GL.GenFramebuffer());
        target.AttachSamples(GLEnum.ColorAttachment0, GLEnum.Rgba8);
        target.AttachSamples(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8);
        return target;
    }

    public void Bind()
    {
        GL.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        GL.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
    }

    /// <summary>Binds it and clears the depths, and the colours too when given one.</summary>
    public void Clear(Colour? colour)
    {
        Bind();
        // OpenGL's clear obeys the depth mask, so with depth writes left off the old depths would
        // survive.
        GL.DepthMask(true);
        var (r, g, b, a) = colour.GetValueOrDefault();
        // Colours are stored premultiplied, so white at half opacity is cleared to 0.5 in all four
        // channels. Without a colour these are zeros that go unused, as the colour bit is left out
        // below.
        GL.ClearColor(r * a, g * a, b * a, a);
        GL.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit | (colour is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void CopyTo(RenderTarget other)
    {
        GL.BindFramebuffer(GLEnum.ReadFramebuffer, _framebuffer);
        GL.BindFramebuffer(GLEnum.DrawFramebuffer, other._framebuffer);
        var (width, height) = (Size.Width, Size.Height);
        // Blitting from a multisampled target resolves its samples, which needs equal rectangles,
        // so this target's size serves for both. Depths may only be blitted with the nearest
        // filter. Stencil is not copied, and afterwards the other target stays bound for drawing
        // while this one stays bound for reading.
        GL.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
    }

    /// <summary>The colours, premultiplied.</summary>
    public PixelPicture Read()
    {
        _gpu.TakeFromSkia();
        Bind();
        var picture = new PixelPicture(Size.Width, Size.Height);
        fixed (uint* pixels = picture.Edit())
        {
            // Rows arrive bottom first. OpenGL refuses to read pixels from a multisampled
            // framebuffer, so copy such a target to a single-sampled one first.
            GL.ReadPixels(0, 0, (uint)Size.Width, (uint)Size.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        }

        return picture;
    }

    public void Dispose()
    {
        // The Skia wrappers go first, as they refer to the framebuffer and texture deleted below.
        _surface?.Dispose();
        _image?.Dispose();
        Colours?.Dispose();
        Depths?.Dispose();
        _renderbuffers.ForEach(GL.DeleteRenderbuffer);
        GL.DeleteFramebuffer(_framebuffer);
    }

    private void AttachSamples(GLEnum attachment, GLEnum format)
    {
        var buffer = GL.GenRenderbuffer();
        _renderbuffers.Add(buffer);
        GL.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        // Both attachments take their sample count from the same tier, because a framebuffer whose
        // attachments differ in samples is incomplete.
        GL.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)_gpu.Tier.Samples, format, (uint)Size.Width, (uint)Size.Height);
        GL.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }

    private SKSurface WrapAsSurface()
    {
        using var backing = new GRBackendRenderTarget(Size.Width, Size.Height, 0, 8, new GRGlFramebufferInfo(_framebuffer, (uint)GLEnum.Rgba8));
        return SKSurface.Create(_gpu.Skia, backing, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    private SKImage WrapAsImage()
    {
        // Only an offscreen target has a colour texture, so Image may be asked of no other kind.
        // Skia borrows the texture, and this target still deletes it.
        var texture = new GRGlTextureInfo((uint)GLEnum.Texture2D, Colours!.Handle, (uint)GLEnum.Rgba8);
        using var backing = new GRBackendTexture(Size.Width, Size.Height, false, texture);
        return SKImage.FromTexture(_gpu.Skia, backing, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }
}
