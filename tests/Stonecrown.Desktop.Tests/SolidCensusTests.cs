using Stonecrown.Art.Modelling;
using Stonecrown.Desktop.Rendering;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Desktop.Tests;

public sealed class SolidCensusTests
{
    /// <summary>
    /// A box standing on the ground and a slab held up over it: only the box's floor is underneath, since the slab's floor
    /// can be seen by a camera below it.
    /// </summary>
    [Fact]
    public void CountsOnlyTheDownwardFacesAtTheFootOfAMeshAsUnderneath()
    {
        var mesh = (Shapes.Box(2f, 1f, 2f, Palette.Rock) + Shapes.Box(3f, 0.2f, 3f, Palette.Wood).Lift(2f)).Bake();
        var census = new SolidCensus();
        var street = new Node("Street") { new Node("House") { new MeshView(mesh) } };
        var view = street.AllInTree<MeshView>().Single();

        census.Count(view, mesh);
        census.Count(view, mesh, kept: 4);
        census.EndFrame();
        census.EndFrame();

        // Of two frames' triangles, the four kept in the second were not sent again.
        Assert.Equal([("Street/House", 1.0, mesh.TriangleCount - 2.0, 2.0, 2.0)], census.PerFrame());
    }
}
