using Silk.NET.OpenGL;

namespace Stonecrown.Desktop.Rendering.Resources;

internal sealed class GpuBuffer(GL gl, BufferTargetARB target, BufferUsageARB usage) : IDisposable
{
    public uint Handle { get; } = gl.GenBuffer();

    public void Bind() => gl.BindBuffer(target, Handle);

    /// <summary>Binds it in the context current on <paramref name="other"/>'s thread, which shares it.</summary>
    public void Bind(GL other) => other.BindBuffer(target, Handle);

    public void Fill<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        Bind();
        gl.BufferData(target, items, usage);
    }

    public void Dispose() => gl.DeleteBuffer(Handle);
}
