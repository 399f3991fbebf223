/*
 * Builds what a player needs to place units: the creator, the pad that is dragged, two ground
 * marks and two trackers. The creator refers to the pad and the marks, which start hidden.
 */
using Stonecrown.Art.Battlefields;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Simulation;

namespace Stonecrown.Scenes.Battle;

internal sealed partial class BattleScene
{
    private static IEnumerable<Node> Deployment(PVPGameManager match)
    {
        match.m_pfbBattleUnitDrop = Content.Load<Template>(BattleUnitDrop.TemplateName);
        var creator = new BattleUnitCreator
        {
            MovingPad = new PVPDragObject(),
            _deploymentIndicator = AllowedArea("OwnArea", Lane.PlacementArea(onLeftSide: true)),
            _deploymentIndicator2 = AllowedArea("WholeLane", Lane.WholeMap),
        };
        // The pad's component was made with the creator but gets a node of its own, so it can be
        // moved without moving the marks.
        return
        [
            new Node("BattleUnitCreator") { creator, creator._deploymentIndicator, creator._deploymentIndicator2 },
            new Node("MovingPad") { LocalPosition = PVPDragObject.Home }.With(creator.MovingPad).Hidden(),
            new Node("BattleUnitTrackers") { new BattleUnitDeadTracker(), new BattleUnitPlacedTracker() },
        ];
    }

    /// <summary>
    /// The mark is one unit larger than the area each way, so a 40 by 20 area is drawn 41 by 21.
    /// The flat Y of the rectangle becomes the world's z, as the ground lies in x and z.
    /// </summary>
    private static Node AllowedArea(string name, Rect area) =>
        new Node(name) { PlacementMarks.Area(area.Size + Vector2.One, Colour.Hex(0x8FD4FF)) }.At(area.Centre.X, 0f, area.Centre.Y).Hidden();
}
