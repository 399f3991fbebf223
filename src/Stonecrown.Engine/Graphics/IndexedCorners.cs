namespace Stonecrown.Engine;

/// <summary>A mesh's corners with those that are alike in every way stored once, and for each corner of each triangle its place among them.</summary>
public sealed record IndexedCorners(Vertex[] Distinct, int[] Indices)
{
    public static IndexedCorners Of(ReadOnlySpan<Vertex> vertices)
    {
        Dictionary<Vertex, int> places = new(vertices.Length);
        List<Vertex> distinct = [];
        var indices = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            if (!places.TryGetValue(vertices[i], out var place))
            {
                places.Add(vertices[i], place = distinct.Count);
                distinct.Add(vertices[i]);
            }

            indices[i] = place;
        }

        return new IndexedCorners([.. distinct], indices);
    }
}
