using System.Runtime.CompilerServices;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Desktop.Rendering;

/// <summary>For benches: what the solid pass sends, by the name of what each copy belongs to, over the frames counted.</summary>
public sealed class SolidCensus
{
    private readonly Dictionary<string, (long Copies, long Triangles, long Kept, long Underneath)> _kinds = [];
    private readonly ConditionalWeakTable<Mesh, StrongBox<int>> _underneath = [];

    public int Frames { get; private set; }

    /// <summary>
    /// A copy of <paramref name="view"/>, drawn as <paramref name="mesh"/>: its own or a coarser one, of whose triangles
    /// <paramref name="kept"/> were drawn once into a kept view rather than sent this frame.
    /// </summary>
    public void Count(MeshView view, Mesh mesh, int kept = 0)
    {
        var kind = KindOf(view.Node);
        _kinds.TryGetValue(kind, out var tally);
        var underneath = _underneath.GetValue(mesh, static mesh => new(Underneath(mesh))).Value;
        _kinds[kind] = (tally.Copies + 1, tally.Triangles + mesh.TriangleCount - kept, tally.Kept + kept, tally.Underneath + underneath);
    }

    public void EndFrame() => Frames++;

    /// <summary>
    /// Copies and triangles sent a frame, the most triangles first; those kept rather than sent; and of all of them how many face
    /// straight down from the foot of their mesh, where no camera above the ground could see them.
    /// </summary>
    public IEnumerable<(string Kind, double Copies, double Triangles, double Kept, double Underneath)> PerFrame()
    {
        var frames = (double)Math.Max(Frames, 1);
        return _kinds.Select(kind => (kind.Key, kind.Value.Copies / frames, kind.Value.Triangles / frames, kind.Value.Kept / frames, kind.Value.Underneath / frames))
            .OrderByDescending(kind => kind.Item3).ThenByDescending(kind => kind.Item4);
    }

    private static int Underneath(Mesh mesh)
    {
        var corners = mesh.Vertices;
        var count = 0;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i].Position, corners[i + 1].Position, corners[i + 2].Position);
            var facing = Vector3.Cross(b - a, c - a);
            var isFlatDown = facing.Y < 0f && MathF.Abs(facing.X) + MathF.Abs(facing.Z) < -facing.Y * 0.01f;
            count += isFlatDown && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < mesh.Bounds.Min.Y + 0.001f ? 1 : 0;
        }

        return count;
    }

    private static string KindOf(Node node) =>
        node.Parent is { } parent ? parent.Parent is { } grand ? $"{grand.Name}/{parent.Name}/{node.Name}" : $"{parent.Name}/{node.Name}" : node.Name;
}
