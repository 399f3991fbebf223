/*
 * Puts the squad battle together as a list of nodes and enters its recipe in the catalogue under
 * one scene key. Build first calls NewDirector, which makes the HUD and a Dereda component wired
 * to it, because the later nodes take their tally, units panel and widgets from that HUD.
 * CameraRig and Map supply the view and the drawn ground. The scene is laid out with the ground on
 * the x-y plane and up along -z, and its cell positions come from KitMapGrid.
 */
using Stonecrown.Art.Kit.KitBattle;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Foundation.Cameras.Rigs;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Protocol;
using Stonecrown.Scenes.Foundation;

using Node = Stonecrown.Engine.Tree.Node;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>The starter kit's squad battle: a downloaded enemy base on a diamond map, seen from above, and the four squads' controls.</summary>
internal sealed partial class KitBattleScene : IContentPack
{
    /// <summary>
    /// Up is -z here, so the positive z points down into the ground.
    /// </summary>
    private static readonly Vector3 SunOnTheMap = new Vector3(0.45f, 0.4f, 0.8f).Normalized;

    /// <summary>
    /// Build is passed as a method, and each run of it makes new nodes, a new HUD and a new
    /// director.
    /// </summary>
    public void Register(Catalogue catalogue) => catalogue.Add(KitScenes.Battle, new SceneRecipe(Build));

    private static IEnumerable<Node> Build()
    {
        // One node serves twice: the director keeps it as EffectsGroup and the list below places
        // it in the scene, so both must go on using this same instance.
        var effects = new Node("GroupEffects");
        var dereda = NewDirector(effects, out var hud);
        // The list below sets this panel's GroupUnits to the node it places, and the taps
        // component receives the same panel.
        var panel = hud.UnitsPanel;
        return
        [
            new Node("Relay") { new Relay() },
            SoundPlayers.Base(),
            new Node("Atmosphere") { new Atmosphere(Lighting.Day with { SunDirection = SunOnTheMap, FogStart = 9000f, FogEnd = 30000f }) },
            CameraRig(),
            new Node("GridManager")
            {
                new GridManager
                {
                    // Map and the ground patches also take their measures from KitMapGrid, which
                    // keeps the grid, the drawn ground and the blocked cells in line.
                    numOfRows = KitMapGrid.Rows, numOfColumns = KitMapGrid.Columns, gridCellSize = KitMapGrid.CellRadius,
                    gridCellWidth = KitMapGrid.CellWidth, gridCellHeight = KitMapGrid.CellHeight, Origin = KitMapGrid.Origin,
                },
            },
            Map(),
            new Node("GroupBuildings"),
            new Node("GroupCannons"),
            new Node("GroupDamageBars"),
            panel.GroupUnits = new Node("GroupUnits"),
            effects,
            new Node("StatsBattle") { hud.Tally },
            new Node("Dereda") { dereda },
            new Node("SaveLoadBattle")
            {
                new SaveLoadBattle
                {
                    // Buildings get their turn and scale through these settings rather than
                    // through KitStand.Of, at 40 * 1.3 = 52.
                    GrassPrefabs = KitBattleTemplates.Patches, BuildingCannon = KitBattleTemplates.Cannon, DamageBar = KitBattleTemplates.DamageBar,
                    ConstructionPrefab = Content.Load<Template>("Prefabs/Construction"),
                    BuildingTurn = KitStand.Upright, BuildingScale = KitStand.Scale * 1.3f,
                },
            },
            new Node("LoadTransData") { new LoadTransData() },
            new Node("Taps") { new KitBattleTaps { Panel = panel } },
            .. hud.Nodes,
        ];
    }

    /// <summary>Looks down on the map from its near side, tilted so that the buildings stand up towards the view.</summary>
    private static Node CameraRig()
    {
        // The rig backs away from the ground point (0, -1200, 0) against its line of sight:
        // forward is about (0, 0.62, 0.79), so it ends near (0, -3847, -3388), some 3388 above the
        // map.
        const float tilt = 38f, distance = 4300f;
        var forward = new Vector3(0f, MathF.Sin(tilt * Maths.ToRadians), MathF.Cos(tilt * Maths.ToRadians));
        var rig = new Node("MainCamera")
        {
            new Camera { Near = 20f, Far = 30000f, FieldOfView = 40f, Background = Palette.Water },
            new CameraController(),
            new SoundListener(),
        };
        rig.Tag = Camera.MainTag;
        rig.LocalPosition = new Vector3(0f, -1200f, 0f) - forward * distance;
        // Turning +z by -38 degrees about x gives the forward vector above, so position and
        // rotation must use the same tilt.
        rig.LocalRotation = Quaternion.Around(Vector3.UnitX, -tilt);
        return rig;
    }

    private static Node Map()
    {
        Vector2 Corner(int row, int column) => KitMapGrid.CellCentre(row, column);
        // Each corner lies one cell outside the grid. They run round the outline, so neighbours in
        // the list share an edge and entries 0 and 2 are opposite, which the scenery below relies
        // on.
        IReadOnlyList<Vector2> corners = [Corner(-1, -1), Corner(-1, KitMapGrid.Columns), Corner(KitMapGrid.Rows, KitMapGrid.Columns), Corner(KitMapGrid.Rows, -1)];
        var spots = Enumerable.Range(0, 60).Select(i =>
        {
            // Sixty spots are dealt to the four sides in turn. For i = 7 the side is 3, which
            // wraps round to corner 0, at 49/60 of the way along and 120 + 2 * 60 = 240 beyond the
            // edge.
            var side = i % 4;
            var along = (i * 7 % 60) / 60f;
            var edge = Vector2.Lerp(corners[side], corners[(side + 1) % 4], along);
            var centre = (corners[0] + corners[2]) / 2f;
            var place = edge + (edge - centre).Normalized * (120f + i % 5 * 60f);
            // KitStand.Of enlarges the art by Scale and lays its z along the map's y, so the place
            // is divided by Scale and its y goes into z.
            return (new Vector3(place.X / KitStand.Scale, 0f, place.Y / KitStand.Scale), i);
        });
        var ground = KitBattleArt.Ground([.. corners.Select(corner => corner / KitStand.Scale)], rim: 700f / KitStand.Scale);
        return new Node("Map") { KitStand.Of(ground), KitStand.Of(KitBattleArt.Scenery(spots)) };
    }

    private static Dereda NewDirector(Node effects, out KitBattleHud hud)
    {
        // The HUD must exist before the initialiser below, which reads its squad widgets before
        // Director is called.
        hud = new KitBattleHud();
        return hud.Director(new Dereda
        {
            SmokePf = KitBattleTemplates.Smoke,
            ExplosionPf = KitBattleTemplates.Explosion,
            FirePf = KitBattleTemplates.Fire,
            RubbleBigPf = KitBattleTemplates.Rubble,
            GainGoldPf = KitBattleTemplates.GainGold,
            GainManaPf = KitBattleTemplates.GainMana,
            EffectsGroup = effects,
            buildingStar = KitBattleTemplates.BuildingStar,
            unitsNo = hud.SquadCounts,
            UnitGroupBt = hud.SquadButtons,
            SelectedGroupLb = hud.SelectedLooks,
            UnselectedGroupLb = hud.UnselectedLooks,
            unitStar = hud.UnitStars,
        });
    }
}
