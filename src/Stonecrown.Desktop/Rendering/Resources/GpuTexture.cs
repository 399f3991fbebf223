/*
 * Wraps one two-dimensional OpenGL texture. Each static factory runs the private constructor,
 * which leaves the new texture bound on the colour unit, and then gives it storage with
 * TexImage2D, so nothing else may be bound in between. Tiled is an optional later step that needs
 * level 0 filled. Creating or tiling a texture replaces whatever the colour unit held.
 */
using Silk.NET.OpenGL;

namespace Stonecrown.Desktop.Rendering.Resources;

internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;

    private GpuTexture(GL gl, bool isSmooth)
    {
        _gl = gl;
        Handle = gl.GenTexture();
        Bind(Gpu.ColourUnit);
        // OpenGL's default minifying filter expects smaller levels, and a texture with level 0
        // alone is incomplete under it, so a filter without levels is set here.
        Set(GLEnum.TextureMinFilter, isSmooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(GLEnum.TextureMagFilter, isSmooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(GLEnum.TextureWrapS, GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    /// <summary>From premultiplied pixels, bottom row first; blank without them.</summary>
    public static GpuTexture Colours(GL gl, int width, int height, ReadOnlySpan<uint> pixels = default, bool isSmooth = true)
    {
        var texture = new GpuTexture(gl, isSmooth);
        // An empty span pins to null, for which storage is reserved and nothing uploaded.
        // Otherwise width * height pixels are read, so a 4 by 3 texture needs 12.
        fixed (uint* first = pixels)
        {
            gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }

        return texture;
    }

    /// <summary>Blank, each pixel read as it is, in a format that can be drawn into.</summary>
    public static GpuTexture Blank(GL gl, int width, int height, GLEnum format, GLEnum layout)
    {
        var texture = new GpuTexture(gl, isSmooth: false);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)format, (uint)width, (uint)height, 0, layout, GLEnum.UnsignedByte, null);
        return texture;
    }

    public static GpuTexture DepthsAndStencil(GL gl, int width, int height)
    {
        var texture = new GpuTexture(gl, isSmooth: false);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Depth24Stencil8, (uint)width, (uint)height, 0, GLEnum.DepthStencil, GLEnum.UnsignedInt248, null);
        return texture;
    }

    public static GpuTexture Shadows(GL gl, int side)
    {
        var texture = new GpuTexture(gl, isSmooth: true);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.DepthComponent16, (uint)side, (uint)side, 0, GLEnum.DepthComponent, GLEnum.UnsignedShort, null);
        // Sampling now yields a comparison instead of a depth: 1 where the reference is at most
        // the stored depth, else 0.
        texture.Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        texture.Set(GLEnum.TextureCompareFunc, GLEnum.Lequal);
        return texture;
    }

    /// <summary>Makes it repeat, and keeps it from glittering in the distance.</summary>
    public GpuTexture Tiled()
    {
        Bind(Gpu.ColourUnit);
        // The smaller levels are computed from level 0 as it is now; later changes to it would not
        // reach them.
        _gl.GenerateMipmap(GLEnum.Texture2D);
        Set(GLEnum.TextureMinFilter, GLEnum.LinearMipmapNearest);
        Set(GLEnum.TextureWrapS, GLEnum.Repeat);
        Set(GLEnum.TextureWrapT, GLEnum.Repeat);
        return this;
    }

    public void Bind(int unit) => Bind(_gl, unit);

    /// <summary>In the context current on <paramref name="gl"/>'s thread, which shares the texture.</summary>
    public void Bind(GL gl, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(GLEnum.Texture2D, Handle);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);

    private void Set(GLEnum name, GLEnum value) => _gl.TexParameter(GLEnum.Texture2D, name, (int)value);
}
