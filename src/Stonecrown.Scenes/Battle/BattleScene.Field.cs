namespace Stonecrown.Scenes;

internal sealed partial class BattleScene
{
    private static IEnumerable<Node> Field(PVPGameManager match)
    {
        var island = Battlefield.All[0].Build();
        match.m_LeftWallMeshInfo = Wall(island, Allegiance.Own);
        match.m_RightWallMeshInfo = Wall(island, Allegiance.Enemy);
        return
        [
            island,
            match.m_LeftDragonObj = Dragon("LeftDragon", Allegiance.Own),
            match.m_RightDragonObj = Dragon("RightDragon", Allegiance.Enemy),
        ];
    }

    private static PVPCastleMeshInfo Wall(Node island, Allegiance side) =>
        new([.. Enumerable.Range(0, Battlefield.WallStates).Select(state => island.Descendant(Battlefield.WallName(side, state))!)]);

    private static Node Dragon(string name, Allegiance side)
    {
        var figure = DragonFigures.Build(DragonAge.Adult);
        figure.LocalRotation = Quaternion.FromYaw(side == Allegiance.Own ? 90f : -90f);
        return new Node(name) { LocalPosition = Battlefield.Perch(side) }.Holding(figure)
            .With(new DragonBehaviour())
            .With(new DragonSkinSetup(skin => DragonFigures.Dress(figure, DragonAge.Adult, skin)));
    }
}
