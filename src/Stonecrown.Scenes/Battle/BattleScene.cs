namespace Stonecrown.Scenes;

/// <summary>The battle: an island with a lane between two walls. Each area adds its nodes and hands its references to the controller.</summary>
internal sealed partial class BattleScene : IContentPack
{
    /// <summary>The ids under which both clients know the scene's own networked objects.</summary>
    private const int MatchLink = 1, SoundLink = 2;

    public void Register(Catalogue catalogue) =>
        catalogue.Add("PVP_Game", new SceneRecipe(Build) { Preparations = [.. Battlefield.All[0].Preparations] });

    private static IEnumerable<Node> Build()
    {
        var match = new PVPGameManager();
        return
        [
            .. PersistentServices.Missing(),
            new Node("PVPDataTransfer").With(new PVPDataTransfer()),
            .. Field(match),
            BattleCamera(match),
            .. Simulation(match),
            SoundPlayers.Battle(SoundLink),
        ];
    }

    private static IEnumerable<Node> Simulation(PVPGameManager match) =>
    [
        match.m_GroupBattleUnits = new Node("GroupBattleUnits"),
        new Node("BattleUnitManager").With(new BattleUnitManager()),
        new Node("PVPReplayManager").With(new PVPReplayManager()),
        new Node("PVPGameManager") { new NetworkLink(MatchLink), match },
    ];

    private static Node BattleCamera(PVPGameManager match) =>
        new Node("RenderCameraMainHub") { LocalPosition = new(64f, 67f, -14f), LocalAngles = new(42f, 0f, 0f) }
            .Holding(new Node("RenderCamera") { Tag = Camera.MainTag }.With(new Camera()).With(match.m_CameraShakerCmp = new CameraShake()));
}
