/*
 * Registers the kingdom scene under "Game_Demo" as a recipe of two parts: actions that make models
 * ahead of time, and a function that returns the scene's root nodes. The preparations are gathered
 * from the views that own the models, so a new costly model is prepared by adding to its view's
 * own list. Build then joins the node groups in order.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Scenes.Army.Dragons;
using Stonecrown.Scenes.Foundation;
using Stonecrown.Scenes.Kingdom.Buildings;
using Stonecrown.Scenes.Kingdom.Islands;
using Stonecrown.Scenes.Services;
using Stonecrown.Scenes.Tutorial.Cutscenes;

namespace Stonecrown.Scenes.Kingdom;

/// <summary>The kingdom: the scene in which the player builds, trains and sets out for battle.</summary>
internal sealed partial class BaseScene : IContentPack
{
    private static readonly IReadOnlyList<Action> Preparations =
    [
        .. Archipelago.Preparations, .. BuildingTemplates.Preparations, .. LairView.Preparations, .. BaseCutsceneView.Preparations,
    ];

    public void Register(Catalogue catalogue) => catalogue.Add("Game_Demo", new SceneRecipe(Build) { Preparations = Preparations });

    /// <summary>
    /// The camera starts at distance 105 and pitch 36, the same figures that Archipelago gives as
    /// an area's default view.
    /// </summary>
    private static IEnumerable<Node> Build() =>
    [
        .. PersistentServices.Missing(),
        .. Player(),
        .. Interface(),
        .. Placement(),
        .. Islands(),
        OrbitRig.Build(new CameraHub { maxDistance = OrbitRig.MaxDistance, movementPanScale = OrbitRig.PanScale, startDistance = 105f, startPitch = 36f }),
        LairView.KingdomDragon(),
        .. Tutorial(),
        SoundPlayers.Base(),
        SoundPlayers.Seaside(),
    ];
}
