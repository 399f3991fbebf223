using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Resources;

/// <summary>Triangles on the graphics card, laid out as Surface.vert reads them.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceAttribute = 4;

    private static readonly uint InstanceAttributes = (uint)(sizeof(Instance) / sizeof(Vector4));

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly GpuBuffer _vertices;
    private readonly GpuBuffer _indices;
    private readonly Mesh? _baked;

    /// <summary>An empty mesh, to be filled anew every frame.</summary>
    public GpuMesh(GL gl, BufferUsageARB usage = BufferUsageARB.StreamDraw)
    {
        _gl = gl;
        _vertices = new GpuBuffer(gl, BufferTargetARB.ArrayBuffer, usage);
        _indices = new GpuBuffer(gl, BufferTargetARB.ElementArrayBuffer, usage);
        _layout = LayOut(gl);
    }

    /// <summary>
    /// A baked mesh, whose alike corners are stored, and so shaded, only once, and whose faces, if each is lit alike all over,
    /// share their corners where they meet (<see cref="SharedCorners"/>). The card now has them, so the mesh packs its own
    /// copy away again at once, or off the thread that draws if it has never been packed; it unpacks them again if the card is
    /// ever made to let go of them.
    /// </summary>
    public GpuMesh(GL gl, Mesh mesh) : this(gl, BufferUsageARB.StaticDraw)
    {
        _baked = mesh;
        Bounds = mesh.Bounds;
        var corners = mesh.Corners;
        var indices = mesh.Indices;
        foreach (var corner in corners)
        {
            IsTranslucent |= corner.PackedColour >> 24 < byte.MaxValue;
        }

        IsFaceted = AreFaceted(corners, indices);
        if (IsFaceted)
        {
            var sharing = SharedCorners.Share(corners, indices);
            corners = sharing.Corners;
            indices = sharing.Indices;
        }

        _gl.BindVertexArray(_layout);
        _vertices.Fill(corners);
        var (ordered, stillCount) = StillFirst(corners, indices);
        _indices.Fill<int>(ordered is null ? indices : ordered);
        IndexCount = indices.Length;
        StillIndexCount = stillCount;
        if (mesh.IsPacked)
        {
            mesh.Pack();
        }
        else
        {
            ThreadPool.UnsafeQueueUserWorkItem(static mesh => mesh.Pack(), mesh, preferLocal: false);
        }
    }

    /// <summary>Tells meshes apart when draws are sorted.</summary>
    public uint Id => _layout;

    public bool IsDisposed { get; private set; }

    /// <summary>Where its corners lie; empty for a mesh filled anew every frame.</summary>
    public Box Bounds { get; } = Box.Empty;

    public int IndexCount { get; private set; }

    /// <summary>
    /// The indices of the triangles that no wind moves, which come first; those of the rest follow. A view that stands still
    /// can be drawn once and kept but for these last, which move with every frame.
    /// </summary>
    public int StillIndexCount { get; private set; }

    public bool IsTranslucent { get; }

    /// <summary>Every triangle's corners share their normal, colour and glow, so each face is lit alike all over.</summary>
    public bool IsFaceted { get; }

    /// <summary>See <see cref="Mesh.IsClosed"/>; never for a mesh filled anew every frame.</summary>
    public bool IsClosed => _baked?.IsClosed == true;

    public void Fill(List<Vertex> vertices, List<int> indices)
    {
        _gl.BindVertexArray(_layout);
        _vertices.Fill<Vertex>(CollectionsMarshal.AsSpan(vertices));
        _indices.Fill<int>(CollectionsMarshal.AsSpan(indices));
        IndexCount = indices.Count;
        StillIndexCount = 0;
    }

    /// <summary>Draws some of the triangles once for each of a run of instances in the bound array buffer.</summary>
    public void Draw(int firstIndex, int indexCount, int firstInstance, int instanceCount) =>
        Draw(_gl, _layout, firstIndex, indexCount, firstInstance, instanceCount);

    /// <summary>
    /// The mesh's corners and triangles as the vertex array of whichever context is current on <paramref name="gl"/>'s thread:
    /// contexts share buffers, but each has vertex arrays of its own.
    /// </summary>
    public uint LayOut(GL gl)
    {
        var layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        _vertices.Bind(gl);
        _indices.Bind(gl);
        gl.VertexAttribPointer(0, 3, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)0);
        gl.VertexAttribPointer(1, 3, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)12);
        gl.VertexAttribPointer(2, 4, GLEnum.UnsignedByte, true, (uint)sizeof(Vertex), (void*)24);
        gl.VertexAttribPointer(3, 4, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)28);
        for (var attribute = 0u; attribute < FirstInstanceAttribute + InstanceAttributes; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute < FirstInstanceAttribute ? 0u : 1u);
        }

        return layout;
    }

    /// <summary>As <see cref="Draw(int, int, int, int)"/>, through a layout of <see cref="LayOut"/>.</summary>
    public void Draw(GL gl, uint layout, int firstIndex, int indexCount, int firstInstance, int instanceCount)
    {
        gl.BindVertexArray(layout);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            var offset = firstInstance * sizeof(Instance) + i * sizeof(Vector4);
            gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, GLEnum.Float, false, (uint)sizeof(Instance), (void*)offset);
        }

        gl.DrawElementsInstanced(GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(int)), (uint)instanceCount);
    }

    /// <summary>The triangles in their own order, but those that sway after those that don't; no new order when none sway.</summary>
    private static (int[]? Indices, int StillCount) StillFirst(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices)
    {
        var swaying = 0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            swaying += Sways(corners, indices, i) ? 3 : 0;
        }

        if (swaying == 0)
        {
            return (null, indices.Length);
        }

        var ordered = new int[indices.Length];
        var (still, moving) = (0, indices.Length - swaying);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            ref var place = ref Sways(corners, indices, i) ? ref moving : ref still;
            indices.Slice(i, 3).CopyTo(ordered.AsSpan(place));
            place += 3;
        }

        return (ordered, indices.Length - swaying);
    }

    private static bool Sways(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices, int triangle) =>
        corners[indices[triangle]].Sway != 0f || corners[indices[triangle + 1]].Sway != 0f || corners[indices[triangle + 2]].Sway != 0f;

    private static bool AreFaceted(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices)
    {
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (first, second, third) = (corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
            if (!LitAlike(first, second) || !LitAlike(first, third))
            {
                return false;
            }
        }

        return true;
    }

    private static bool LitAlike(in Vertex one, in Vertex other) =>
        one.Normal == other.Normal && one.PackedColour == other.PackedColour && one.Glow == other.Glow;

    public void Dispose()
    {
        IsDisposed = true;
        _gl.DeleteVertexArray(_layout);
        _vertices.Dispose();
        _indices.Dispose();
    }
}
