using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Graphics;

/// <summary>
/// An immutable list of triangles, three vertices each. A triangle (a, b, c) faces along (b - a) × (c - a), which is
/// clockwise seen from outside. Views that share a mesh and a material are drawn in one instanced call.
/// </summary>
/// <remarks>
/// Once its corners have been copied to where they are drawn from, a mesh can be <see cref="Pack"/>ed: it then keeps them
/// compressed, at a fraction of their size, and unpacks them again for whoever asks.
/// </remarks>
public sealed class Mesh
{
    private const int PackingQuality = 1;

    private static readonly int WordsPerCorner = Unsafe.SizeOf<Vertex>() / sizeof(uint);

    private readonly Lock _gate = new();
    private readonly int _cornerCount;
    private readonly int _indexCount;
    private Vertex[]? _corners;
    private int[]? _indices;
    private byte[]? _packed;

    /// <summary>Unknown until packed or asked, then whether <see cref="IsClosed"/>.</summary>
    private volatile Closure _closure;

    /// <summary>Corners that are alike in every way are kept, and so shaded, only once; this sorts them out where the mesh is baked.</summary>
    public Mesh(ReadOnlySpan<Vertex> vertices)
    {
        Dictionary<Vertex, int> places = new(vertices.Length);
        var indices = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            if (!places.TryGetValue(vertices[i], out var place))
            {
                places.Add(vertices[i], place = places.Count);
            }

            indices[i] = place;
        }

        // Counted first and then filled, so that baking leaves no grown and outgrown copies behind for the collector.
        var corners = new Vertex[places.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            corners[indices[i]] = vertices[i];
        }

        (_corners, _indices) = (corners, indices);
        (_cornerCount, _indexCount) = (corners.Length, indices.Length);
        Bounds = Box.Empty;
        foreach (var corner in corners)
        {
            Bounds = Bounds.Including(corner.Position);
        }
    }

    /// <summary>Each distinct corner once.</summary>
    public ReadOnlySpan<Vertex> Corners => Unpacked().Corners;

    /// <summary>For each vertex of each triangle, its place among <see cref="Corners"/>.</summary>
    public ReadOnlySpan<int> Indices => Unpacked().Indices;

    /// <summary>The triangles' vertices in order, three to a triangle, made afresh for whoever asks.</summary>
    public Vertex[] Vertices
    {
        get
        {
            var (corners, indices) = Unpacked();
            return Array.ConvertAll(indices, index => corners[index]);
        }
    }

    public int TriangleCount => _indexCount / 3;

    public Box Bounds { get; }

    /// <summary>Whether a compressed copy is kept. The corners are unpacked beside it for whoever reads them, until the next <see cref="Pack"/>.</summary>
    public bool IsPacked => _packed is not null;

    /// <summary>
    /// Whether the triangles close round what they hold, facing out: every edge between two places is run as often one way as
    /// the other, and the volume they enclose, counted by the way they face, is above nothing. A light can then reach nothing
    /// of such a mesh before a triangle that faces it. Worked out once, when first packed or first asked.
    /// </summary>
    public bool IsClosed
    {
        get
        {
            if (_closure == Closure.Unknown)
            {
                var wasPacked = IsPacked;
                var (corners, indices) = Unpacked();
                _closure = Closes(corners, indices) ? Closure.Closed : Closure.Open;
                if (wasPacked)
                {
                    Pack();
                }
            }

            return _closure == Closure.Closed;
        }
    }

    /// <summary>A plainer mesh to draw in this one's place while it is too small on screen for its detail to show.</summary>
    public LevelOfDetail? Coarser { get; init; }

    /// <summary>The mesh to draw for a copy whose bounds span <paramref name="pixels"/> across on screen.</summary>
    public Mesh ForPixels(float pixels)
    {
        var mesh = this;
        while (mesh.Coarser is { } coarser && pixels < coarser.BelowPixels)
        {
            mesh = coarser.Mesh;
        }

        return mesh;
    }

    /// <summary>
    /// Lets go of the corners and indices, keeping them compressed instead; for when they have been copied to where they are
    /// drawn from and may not be read again for a long while. Compressing takes some milliseconds for a large mesh the first time
    /// and nothing after, so the first time is best spent off the thread that draws. Any thread may pack or read at any time.
    /// </summary>
    public void Pack()
    {
        Vertex[] corners;
        int[] indices;
        lock (_gate)
        {
            if (_packed is not null)
            {
                (_corners, _indices) = (null, null);
                return;
            }

            if (_corners is null || _corners.Length == 0)
            {
                return;
            }

            (corners, indices) = (_corners, _indices!);
        }

        // Whoever packs has the corners in hand, and is seldom the thread that draws, which would otherwise unpack them to ask.
        if (_closure == Closure.Unknown)
        {
            _closure = Closes(corners, indices) ? Closure.Closed : Closure.Open;
        }

        var packed = Compress(corners, indices);
        lock (_gate)
        {
            _packed ??= packed;
            (_corners, _indices) = (null, null);
        }
    }

    private static bool Closes(Vertex[] corners, int[] indices)
    {
        // Each edge counts up one way and down the other, so a closed mesh leaves every count at nothing.
        var runs = new Dictionary<(Vector3, Vector3), int>(indices.Length);
        var volume = 0.0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (corners[indices[i]].Position, corners[indices[i + 1]].Position, corners[indices[i + 2]].Position);
            if (a == b || b == c || c == a)
            {
                continue;
            }

            volume += Vector3.Dot(a, Vector3.Cross(b, c));
            Run(runs, a, b);
            Run(runs, b, c);
            Run(runs, c, a);
        }

        return runs.Count > 0 && volume > 0.0 && runs.Values.All(static count => count == 0);
    }

    private static void Run(Dictionary<(Vector3, Vector3), int> runs, Vector3 from, Vector3 to)
    {
        var isForward = from.X < to.X || (from.X == to.X && (from.Y < to.Y || (from.Y == to.Y && from.Z < to.Z)));
        CollectionsMarshal.GetValueRefOrAddDefault(runs, isForward ? (from, to) : (to, from), out _) += isForward ? 1 : -1;
    }

    private (Vertex[] Corners, int[] Indices) Unpacked()
    {
        lock (_gate)
        {
            if (_corners is null)
            {
                var (corners, indices) = (new Vertex[_cornerCount], new int[_indexCount]);
                Decompress(_packed!, corners, indices);
                (_corners, _indices) = (corners, indices);
            }

            return (_corners, _indices!);
        }
    }

    /// <summary>
    /// The corners laid out a field at a time (every corner's x, then every corner's y, and so on), then the indices, compressed.
    /// So laid out, alike values lie together: unused fields are runs of zeros, and a face's corners share normal and colour.
    /// </summary>
    private static byte[] Compress(Vertex[] corners, int[] indices)
    {
        var laidOut = new uint[corners.Length * WordsPerCorner + indices.Length];
        Transpose(MemoryMarshal.Cast<Vertex, uint>(corners), laidOut, WordsPerCorner, apart: true);
        MemoryMarshal.Cast<int, uint>(indices).CopyTo(laidOut.AsSpan(corners.Length * WordsPerCorner));
        var bytes = MemoryMarshal.AsBytes(laidOut.AsSpan());
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(bytes.Length)];
        if (!BrotliEncoder.TryCompress(bytes, packed, out var length, PackingQuality, window: 22))
        {
            throw new InvalidOperationException("A mesh's corners did not fit the room made to compress them.");
        }

        return packed[..length];
    }

    private static void Decompress(byte[] packed, Vertex[] corners, int[] indices)
    {
        var laidOut = new uint[corners.Length * WordsPerCorner + indices.Length];
        if (!BrotliDecoder.TryDecompress(packed, MemoryMarshal.AsBytes(laidOut.AsSpan()), out var length) || length != laidOut.Length * sizeof(uint))
        {
            throw new InvalidDataException("A mesh's packed corners came out the wrong length.");
        }

        Transpose(laidOut, MemoryMarshal.Cast<Vertex, uint>(corners.AsSpan()), WordsPerCorner, apart: false);
        MemoryMarshal.Cast<uint, int>(laidOut.AsSpan(corners.Length * WordsPerCorner)).CopyTo(indices.AsSpan());
    }

    /// <summary>Lays records of <paramref name="width"/> words out a field at a time (<paramref name="apart"/>), or puts them back.</summary>
    private static void Transpose(ReadOnlySpan<uint> from, Span<uint> to, int width, bool apart)
    {
        var count = (apart ? from.Length : to.Length) / width;
        for (var field = 0; field < width; field++)
        {
            if (apart)
            {
                var column = to.Slice(field * count, count);
                for (var record = 0; record < column.Length; record++)
                {
                    column[record] = from[record * width + field];
                }
            }
            else
            {
                var column = from.Slice(field * count, count);
                for (var record = 0; record < column.Length; record++)
                {
                    to[record * width + field] = column[record];
                }
            }
        }
    }
}

/// <summary>
/// Drawn in place of a finer mesh while the finer one's bounds span fewer than <see cref="BelowPixels"/> pixels across on screen
/// (the length of the bounds' diagonal at the depth of its centre). It should fill the same bounds.
/// </summary>
public sealed record LevelOfDetail(Mesh Mesh, float BelowPixels);

internal enum Closure : byte
{
    Unknown,
    Closed,
    Open,
}
