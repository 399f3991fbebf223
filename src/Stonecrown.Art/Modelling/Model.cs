using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Modelling;

/// <summary>
/// Coloured faces on their way to becoming a <see cref="Mesh"/>. A model never changes: every method gives a new one, so a part
/// can be placed many times. Join parts with a collection expression, <c>[walls, roof.Lift(3)]</c>, with <c>+</c> or with <see cref="Add"/>.
/// </summary>
[CollectionBuilder(typeof(Model), nameof(Of))]
public sealed partial class Model
{
    private readonly Face[] _faces;

    public Model(IEnumerable<Face> faces) => _faces = [.. faces];

    public static Model Empty { get; } = new(Enumerable.Empty<Face>());

    public IReadOnlyList<Face> Faces => _faces;

    public Box Bounds => _faces.SelectMany(face => face.Corners).Aggregate(Box.Empty, (bounds, corner) => bounds.Including(corner.Position));

    public static Model Of(params ReadOnlySpan<Model> parts) => Join(parts.ToArray());

    public static Model Join(IEnumerable<Model> parts) => new(parts.SelectMany(part => part._faces));

    /// <summary>Joins the parts made for 0, 1, and so on below <paramref name="count"/>.</summary>
    public static Model Many(int count, Func<int, Model> part) => Join(Enumerable.Range(0, count).Select(part));

    public static Model operator +(Model a, Model b) => Of(a, b);

    public Model Add(params ReadOnlySpan<Model> parts) => Of([this, .. parts]);

    /// <summary>This part, or nothing: <c>chimney.When(level >= 3)</c>.</summary>
    public Model When(bool condition) => condition ? this : Empty;

    public Model Without(Func<Face, bool> hidden) => new(_faces.Where(face => !hidden(face)));

    /// <summary>Leaves out the faces that look straight along <paramref name="direction"/>, such as a back against a wall.</summary>
    public Model WithoutSide(Vector3 direction) => Without(face => Vector3.Dot(face.Normal, direction) > 0.99f);

    /// <summary>Leaves out the faces that lie on the ground or under it.</summary>
    public Model WithoutUnderside() => Without(face => face.Corners.All(corner => corner.Position.Y < 0.001f));

    public Model TwoSided() => new(_faces.Concat(_faces.Select(face => face.Flipped())));

    public Mesh Bake() => Bake(null);

    /// <summary>Bakes this model, naming a plainer mesh to draw instead while it is small on screen; none if that saves nothing.</summary>
    public Mesh Bake(LevelOfDetail? coarser)
    {
        var vertices = new List<Vertex>(_faces.Sum(face => face.MostVertices));
        foreach (var face in _faces)
        {
            face.Triangulate(vertices);
        }

        return new Mesh(CollectionsMarshal.AsSpan(vertices)) { Coarser = coarser?.Mesh.TriangleCount < vertices.Count / 3 ? coarser : null };
    }

    /// <summary>Tells the compiler that a collection expression for a model holds models.</summary>
    public IEnumerator<Model> GetEnumerator()
    {
        yield return this;
    }

    private Model WithFaces(Func<Face, Face> change) => new(_faces.Select(change));

    private Model WithCorners(Func<Corner, Corner> change) => WithFaces(face => face.With(change));
}
