using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Graphics;

/// <summary>Draws a mesh at its node while it is enabled.</summary>
public sealed class MeshView(Mesh mesh, Material? material = null) : Component
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material ?? Material.Lit;

    /// <summary>Multiplies the vertex colours; an alpha below 1 fades the object.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Blended over the finished colour by its alpha: a selection's pulse, a hit's flash, a ghost's red.</summary>
    public Colour Highlight { get; set; } = Colour.Clear;

    /// <summary>Only lit, unfaded meshes cast one.</summary>
    public bool CastsShadow { get; set; } = true;

    public Box WorldBounds => Mesh.Bounds.Transformed(Node.ToWorld);

    /// <summary>The box round every active mesh at or below <paramref name="root"/>.</summary>
    public static Box BoundsOf(Node root) => root.AllInTree<MeshView>().Aggregate(Box.Empty, (bounds, view) => bounds.Including(view.WorldBounds));

    protected override void OnEnable() => Running<MeshView>.All.Add(this);

    protected override void OnDisable() => Running<MeshView>.All.Remove(this);
}
