/*
 * Builds the nodes with which buildings are placed: the groups that hold them, the moving pad, the
 * creator, the grid, the construction manager, the paving and the capacity warning. Placement
 * makes the shared objects first and uses each twice, in the returned nodes and in a field of the
 * component that works with it, so both refer to the same object. The pad and the warning's bubble
 * start hidden.
 */
using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Scenes.Kingdom.Buildings;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom;

internal sealed partial class BaseScene
{
    private static IEnumerable<Node> Placement()
    {
        var group = new Node("GroupBuildings") { new Node("Scenery"), new Node("Buildings"), new Node("Other") };
        var pad = MovingPad();
        var voice = new SoundSource();
        var creator = new BuildingCreator
        {
            MovingPad = pad,
            GroupBuildings = group,
            ConstructionPrefab = Content.Load<Template>("Prefabs/Construction"),
            m_AudioSource = voice,
            m_AudioBuildingPlaced = Content.Load<Sound>("BuildingPlaced"),
        };
        // The grid starts switched off; DrawPlacementGrid gets a reference to this same view.
        var overlay = new MeshView(GroundSquare.Mesh, Material.Unlit) { Enabled = false };
        return
        [
            group,
            pad,
            new Node("BuildingCreator") { creator, voice, new EnviromentRespawnUpdater() },
            new Node("PlacementGrid") { overlay, new DrawPlacementGrid { m_placementGridRenderer = overlay } },
            new Node("ConstructionManager") { new ConstructionManager() },
            Paving.Registry(),
            CapacityBubble(),
        ];
    }

    private static Node MovingPad()
    {
        // Makes one frame for each footprint, not for each kind, so two kinds of the same size
        // share one. Without Distinct the second would be a duplicate key and ToDictionary would
        // throw.
        var frames = BuildingModels.Kinds.Select(kind => kind.Footprint).Distinct().ToDictionary(size => size, SiteModels.MovingPad);
        foreach (var frame in frames.Values)
        {
            // The building brings a footprint of its own.
            frame.Child(PartNames.PadFloor)!.Active = false;
        }

        // All the frames hang under the pad, and DragObject gets the same ones keyed by footprint,
        // so a frame can be looked up by size.
        var pad = new Node("MovingPad") { new Collider(Vector3.One), new DragObject { Frames = frames }, frames.Values };
        (pad.Tag, pad.Layer) = (SceneTags.MovingPad, Layers.MovingPad);
        return pad.Hidden();
    }

    private static Node CapacityBubble()
    {
        var warning = new CapacityWarning();
        // The whole bubble is a button, so a click anywhere on it calls Hide.
        warning.Popup = new Button(warning.Hide)
        {
            new Row { new Icon("Warning", 48f), (warning.Message = new Label(Theme.Body).Sized(width: 420f)) },
        }.Boxed(Theme.Parchment).Padded(18f, 14f).Anchored(Anchor.Centre, 0f, 170f).Hidden();
        return new Canvas(SortOrders.Toast) { warning, warning.Popup }.Named("PanelCapacityWarning");
    }
}
