namespace Stonecrown.Art.Modelling;

public sealed partial class Model
{
    /// <summary>How far apart two planes or a corner and an edge may be and still count as touching.</summary>
    private const float Touching = 0.002f;

    /// <summary>
    /// Leaves out each face that lies flat against the face of another part, facing into it, and no larger than it: the foot of
    /// a merlon on its wall, a chimney's base on its roof, a sign's back on its board. Only the inside of that other part could
    /// see it. A face whose mate is its own mirror, as either side of a <see cref="TwoSided"/> sheet, is kept.
    /// </summary>
    public Model WithoutPressedFaces()
    {
        var planes = new Dictionary<(int, int, int, int), List<int>>();
        var normals = Array.ConvertAll(_faces, face => face.Normal);
        for (var i = 0; i < _faces.Length; i++)
        {
            if (normals[i] != Vector3.Zero)
            {
                var key = PlaneKey(normals[i], Vector3.Dot(normals[i], _faces[i].Corners[0].Position));
                if (!planes.TryGetValue(key, out var list))
                {
                    planes[key] = list = [];
                }

                list.Add(i);
            }
        }

        var hidden = new bool[_faces.Length];
        for (var i = 0; i < _faces.Length; i++)
        {
            var normal = normals[i];
            if (normal == Vector3.Zero)
            {
                continue;
            }

            var face = _faces[i];
            var distance = Vector3.Dot(normal, face.Corners[0].Position);
            var (nx, ny, nz, nd) = PlaneKey(-normal, -distance);
            for (var step = -1; step <= 1 && !hidden[i]; step++)
            {
                if (planes.TryGetValue((nx, ny, nz, nd + step), out var mates))
                {
                    foreach (var mate in mates)
                    {
                        if (IsPressedAgainst(face, normal, distance, _faces[mate], normals[mate]))
                        {
                            hidden[i] = true;
                            break;
                        }
                    }
                }
            }
        }

        return new Model(_faces.Where((_, i) => !hidden[i]));
    }

    /// <summary>Normals that differ by a few hundredths and planes a few hundredths apart may share a key; a neighbour is looked up as well.</summary>
    private static (int, int, int, int) PlaneKey(Vector3 normal, float distance) =>
        ((int)MathF.Round(normal.X * 20f), (int)MathF.Round(normal.Y * 20f), (int)MathF.Round(normal.Z * 20f), (int)MathF.Floor(distance * 20f));

    private static bool IsPressedAgainst(Face face, Vector3 normal, float distance, Face mate, Vector3 mateNormal)
    {
        if (Vector3.Dot(normal, mateNormal) > -0.9999f || IsMirror(face, mate))
        {
            return false;
        }

        foreach (var corner in mate.Corners)
        {
            if (MathF.Abs(Vector3.Dot(normal, corner.Position) - distance) > Touching)
            {
                return false;
            }
        }

        // The mate is convex: a corner inside it is on the same side of every edge as its centre.
        var (corners, centre) = (mate.Corners, mate.Centre);
        for (var e = 0; e < corners.Count; e++)
        {
            var (from, to) = (corners[e].Position, corners[(e + 1) % corners.Count].Position);
            var inwards = Vector3.Cross(mateNormal, to - from);
            if (inwards.LengthSquared() < 1e-12f)
            {
                continue;
            }

            inwards = Vector3.Normalize(inwards) * MathF.Sign(Vector3.Dot(centre - from, inwards));
            foreach (var corner in face.Corners)
            {
                if (Vector3.Dot(corner.Position - from, inwards) < -Touching)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool IsMirror(Face face, Face mate) =>
        face.Corners.Count == mate.Corners.Count && face.Corners.All(corner => mate.Corners.Any(other => Vector3.DistanceSquared(corner.Position, other.Position) < Touching * Touching));

    /// <summary>
    /// Leaves out each face that lies wholly inside <paramref name="solid"/>, a closed part such as a lump of leaves, deeper than
    /// <paramref name="margin"/> (which the wind's sway must not undo): only the inside of that part could see it. A point counts
    /// as inside when it is behind every one of the solid's faces, so a solid that is not quite convex hides less, never more.
    /// </summary>
    public Model WithoutFacesWithin(Model solid, float margin)
    {
        var planes = solid._faces.Select(face => (face.Normal, Distance: Vector3.Dot(face.Normal, face.Centre)))
            .Where(plane => plane.Normal != Vector3.Zero).ToArray();
        return planes.Length < 4 ? this : Without(face => face.Corners.All(corner => IsDeepInside(corner.Position)));

        bool IsDeepInside(Vector3 point) => Array.TrueForAll(planes, plane => Vector3.Dot(plane.Normal, point) - plane.Distance < -margin);
    }
}
