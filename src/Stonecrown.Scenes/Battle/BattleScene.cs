/*
 * Registers the battle scene and assembles it from the areas of this class and a few separate
 * views. Build makes one match controller, one hand-off record and one interface hider, and passes
 * them to the areas, which return nodes and fill the controller's fields. Simulation puts the
 * controller itself into the tree near the end, after the areas that supply its references.
 */
using Stonecrown.Art.Battlefields;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Scenes.Battle.Results;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Services;
using Stonecrown.Scenes.Tutorial.Battle;

namespace Stonecrown.Scenes.Battle;

/// <summary>The battle: an island with a lane between two walls. Each area adds its nodes and hands its references to the controller.</summary>
internal sealed partial class BattleScene : IContentPack
{
    /// <summary>The ids under which both clients know the scene's own networked objects.</summary>
    private const int MatchLink = 1, SoundLink = 2, MusicLink = 3;

    /// <summary>
    /// Only the recipe is stored here; Build is passed as a method and not called.
    /// </summary>
    public void Register(Catalogue catalogue)
    {
        // The preparations come from the first battlefield, so Battlefield.All must not be empty,
        // or registration throws.
        catalogue.Add("PVP_Game", new SceneRecipe(Build) { Preparations = [.. Battlefield.All[0].Preparations] });
        RegisterPlayer(catalogue);
    }

    /// <summary>
    /// Elements are evaluated from top to bottom, so an area may rely on controller fields set by
    /// those above it; check for such uses before moving one.
    /// </summary>
    private static IEnumerable<Node> Build()
    {
        // Made afresh for each build, so no battle inherits these objects from the last.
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
            .. OlderDuelTutorialView.Build(match),
            .. RaidView.Build(match),
            .. ResultViews.Build(match),
            .. ReplayViews.Build(match),
            Music(),
            .. Players(match),
            .. Simulation(match),
            SoundPlayers.Battle(SoundLink),
        ];
    }

    /// <summary>
    /// The controller shares its node with the link that carries MatchLink, the id by which both
    /// clients match it up.
    /// </summary>
    private static IEnumerable<Node> Simulation(PVPGameManager match) =>
    [
        match.m_GroupBattleUnits = new Node("GroupBattleUnits"),
        new Node("BattleUnitManager").With(new BattleUnitManager()),
        new Node("PVPReplayManager").With(new PVPReplayManager()),
        new Node("PVPGameManager") { new NetworkLink(MatchLink), match },
    ];
}
