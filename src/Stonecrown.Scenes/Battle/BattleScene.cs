namespace Stonecrown.Scenes;

/// <summary>The battle: an island with a lane between two walls. Each area adds its nodes and hands its references to the controller.</summary>
internal sealed partial class BattleScene : IContentPack
{
    /// <summary>The ids under which both clients know the scene's own networked objects.</summary>
    private const int MatchLink = 1, SoundLink = 2, MusicLink = 3;

    public void Register(Catalogue catalogue)
    {
        catalogue.Add("PVP_Game", new SceneRecipe(Build) { Preparations = [.. Battlefield.All[0].Preparations] });
        RegisterPlayer(catalogue);
    }

    private static IEnumerable<Node> Build()
    {
        var (match, record, hider) = (new PVPGameManager(), new PVPDataTransfer(), new UIHideManager());
        return
        [
            .. PersistentServices.Missing(),
            new Node("PVPDataTransfer").With(record),
            .. Field(match),
            .. Cameras(match),
            .. Deployment(match),
            .. Hud(match, record, hider),
            Conversation(),
            .. Tutorial(match),
            .. Emotes(match),
            .. Phases(match, hider),

            // After the phases' panels, which it points at.
            .. LegacyTutorialView.Build(match),
            .. RaidView.Build(match),
            .. ResultViews.Build(match),
            .. ReplayViews.Build(match),
            Music(),
            .. Players(match),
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
}
