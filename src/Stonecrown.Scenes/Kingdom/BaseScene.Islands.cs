namespace Stonecrown.Scenes;

internal sealed partial class BaseScene
{
    private static IEnumerable<Node> Islands() =>
    [
        new Node("AreaManager") { new AreaManager { AreaList = [.. Island.All.Select(island => new Area(island.Bounds.Min, island.Bounds.Max))] } },
        new Node("TerrainBoxes") { Island.All.SelectMany(island => island.Obstacles()).Select(TerrainBox) },
    ];

    /// <summary>These boxes are all that keeps buildings off the sea and the castle.</summary>
    private static Node TerrainBox(Rect ground) => new Node("TerrainBox") { Layer = Layers.TerrainCollidable }
        .At(ground.Centre.X, 0f, ground.Centre.Y)
        .With(new Collider(new Vector3(ground.Size.X, 2f, ground.Size.Y)));
}
