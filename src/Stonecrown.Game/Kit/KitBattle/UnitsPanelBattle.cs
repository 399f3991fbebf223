/*
 * Runs squad deployment in the battle. The inherited row buttons move units from StatsBattle's
 * available array to its deployed array, while RecordSpawnPoint turns taps into stars and spawn
 * points. DeployUnits checks that all is ready and calls StartSquad, after which OnFrame drives
 * DeployInSequence until the assigned counts reach zero and EndDeployment gives the squad to
 * Dereda. The deploying flag separates the two phases: while it is up, counts and spawn points
 * can't be changed by the player.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kit.Pathfinding;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>
/// The battle's units panel: assigns the party that arrived to the next squad, takes taps on the map's edge as spawn points
/// and deploys the squad there one unit at a time.
/// </summary>
public sealed class UnitsPanelBattle : UnitColumns
{
    public const int unitGroupsNo = 4;

    private const float deployTime = 0.1f;
    private const int unitZ = -3;
    /// <summary>
    /// A cell counts as edge when its row or its column is one of these, so (1, 10) and (20, 34)
    /// do, but (2, 2) does not.
    /// </summary>
    private const int FirstEdge = 1, LastEdge = 34;

    private Dereda? dereda;
    private StatsBattle? statsBattle;
    private Messenger? statusMsg;
    private Messenger? deredaMsg;
    private SoundFX? soundFX;
    private Relay? relay;
    private float deployTimer;
    /// <summary>
    /// Added to the speed of the next unit. It starts at 0.2 and grows by 0.2 after each one, so
    /// the first three units gain 0.2, 0.4 and 0.6 and the squad doesn't move at one pace.
    /// </summary>
    private float speedModifier;
    private int spawnIndex;
    /// <summary>
    /// Only moves upwards during a deployment, so the units come out type by type.
    /// </summary>
    private int unitTypeIndex;
    /// <summary>
    /// StartSquad sets this to the list that the director gives for the squad, and InstantiateUnit
    /// adds each new unit to it.
    /// </summary>
    private List<Engine.Tree.Node> tempList = [];

    public Template[] UnitPrefabs { get; init; } = [];

    public Widget[] UnitGroupBt { get; init; } = [];

    public Template spawnPointStar0 { get; init; } = null!;

    public Template spawnPointStarI { get; init; } = null!;

    public Template spawnPointStarII { get; init; } = null!;

    public Template spawnPointStarIII { get; init; } = null!;

    public Widget deployBt { get; set; } = null!;

    public Widget closeBt { get; set; } = null!;

    /// <summary>
    /// The panel's rows of units, which it lowers out of the way while it asks where the squad lands, so that the map's edge
    /// shows above its buttons on any window; opening the panel brings them back.
    /// </summary>
    public Widget Rows { get; set; } = null!;

    public Engine.Tree.Node GroupUnits { get; set; } = null!;

    public bool deploying { get; private set; }

    /// <summary>
    /// Must hold at least one point while a squad deploys, since DeployInSequence indexes it and
    /// divides by its count. DeployUnits checks this before it starts.
    /// </summary>
    public List<Vector3> spawnPointList { get; } = [];

    public List<Engine.Tree.Node> starList { get; } = [];

    public Vector3 spawnPoint { get; private set; } = new(0f, 0f, unitZ);

    protected override int[] Left => statsBattle?.availableUnits ?? new int[unitsNo];

    protected override int[] Right => statsBattle?.deployedUnits ?? new int[unitsNo];

    /// <summary>A tap on the map: a free cell of the deployable edge becomes a spawn point of the next squad.</summary>
    public void RecordSpawnPoint(Vector2 pixel)
    {
        // The pattern also fails when there is no director, so taps do nothing until a map has
        // loaded.
        if (dereda is not { networkLoadReady: true } || relay?.delay == true)
        {
            return;
        }

        if (deploying)
        {
            Narrate("Deployment in progress. Please wait.");
            return;
        }

        if (Camera.Main is not { } camera || OntoMap(camera.ScreenToRay(pixel)) is not { } hit || GridManager.instance is not { } grid)
        {
            return;
        }

        var index = grid.GetGridIndex(hit);
        var (row, column) = (grid.GetRow(index), grid.GetColumn(index));
        if (!(row is FirstEdge or LastEdge || column is FirstEdge or LastEdge) || grid.NodeAt(row, column) is not { isObstacle: false } node)
        {
            return;
        }

        // The star takes the cell's own position, not the exact point that was tapped.
        CreateStar(node.position);
    }

    /// <summary>
    /// The checks run in order and the first that fails gives the only message, so a missing spawn
    /// point is reported before an empty squad.
    /// </summary>
    public void DeployUnits()
    {
        if (deploying)
        {
            Narrate("Deployment in progress. Please wait.");
            return;
        }

        relay?.DelayInput();
        if (spawnPointList.Count == 0)
        {
            Narrate("Select the location on the edge of the map.");
            Rows.Active = false;
        }
        else if (dereda is { instantiationGroupIndex: >= 3 })
        {
            // Squads are numbered from 0, so an index of 3 means that the fourth has already gone
            // out.
            Narrate("You already deployed all 4 squads.");
        }
        else if (dereda is not { networkLoadReady: true })
        {
            statusMsg?.DisplayMessage("Map is not loaded or internet connection failed.", 0f);
        }
        else if (!Right.Any(count => count > 0))
        {
            Narrate("Assign units to the squad.");
        }
        else
        {
            StartSquad(dereda);
        }
    }

    /// <summary>The panel opens with its rows up.</summary>
    public void ShowRows() => Rows.Active = true;

    /// <summary>
    /// UnitColumns asks this before each change a button makes, so a permitted change also delays
    /// other input through the relay.
    /// </summary>
    protected override bool MayChange()
    {
        if (deploying)
        {
            Narrate("Deployment in progress. Please wait.");
            return false;
        }

        relay?.DelayInput();
        return true;
    }

    /// <summary>
    /// Minus follows the right count both ways, so it also goes off when deployment uses up a type.
    /// When the left count is 0, the all and none buttons keep the state that the last move gave
    /// them.
    /// </summary>
    protected override void UpdateMinusButtons()
    {
        for (var i = 0; i < unitsNo; i++)
        {
            minusBt[i].Active = Right[i] > 0;
            if (Left[i] > 0)
            {
                (allBt[i].Active, noneBt[i].Active) = (true, false);
            }
        }
    }

    protected override void OnCreate()
    {
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        dereda = Scene.Find("Dereda")?.Get<Dereda>();
        statsBattle = Scene.Find("StatsBattle")?.Get<StatsBattle>();
        statusMsg = Scene.Find("StatusMsg")?.Get<Messenger>();
        deredaMsg = Scene.Find("DeredaMsg")?.Get<Messenger>();
        soundFX = Scene.Find("SoundFX")?.Get<SoundFX>();
        relay = Scene.Find("Relay")?.Get<Relay>();
        UpdateMinusButtons();
        // This redraw comes a quarter of a second later. Left is read afresh then, so the rows
        // show the party even if StatsBattle takes over the carry-over array after this method has
        // run.
        UpdateStats();
    }

    protected override void OnFrame()
    {
        if (!deploying)
        {
            return;
        }

        deployTimer += Time.Delta;
        if (deployTimer > deployTime)
        {
            // The timer restarts from zero and does not carry the excess over, so one long frame
            // of 0.5 seconds still deploys a single unit.
            deployTimer = 0f;
            DeployInSequence();
        }
    }

    /// <summary>The map lies in the plane z = 0, with its face towards -z.</summary>
    private static Vector3? OntoMap(Ray ray)
    {
        // A ray parallel to the map never meets it, and the division below would fail to give a
        // usable distance.
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
        {
            return null;
        }

        // Solves origin.z + distance * direction.z = 0. From z = -10 with direction z = 1 the
        // distance is 10; with direction z = -1 it is -10, so the map lies behind the ray and
        // there is no hit.
        var distance = -ray.Origin.Z / ray.Direction.Z;
        return distance >= 0f ? ray.At(distance) : null;
    }

    private void CreateStar(Vector3 at)
    {
        soundFX?.SoldierPlace();
        // The index is that of the last squad started, so -1 picks the star of the first squad and
        // 2 that of the fourth. After the fourth there is no marker left.
        var marker = dereda?.instantiationGroupIndex switch
        {
            -1 => spawnPointStar0,
            0 => spawnPointStarI,
            1 => spawnPointStarII,
            2 => spawnPointStarIII,
            _ => null,
        };
        if (marker is null)
        {
            statusMsg?.DisplayMessage("You already deployed all 4 squads.", 0f);
            return;
        }

        marker.Spawn(at, Quaternion.Identity);
        spawnPointList.Add(at);
        // The result of Spawn isn't used, so the new star is looked up through Selector, which is
        // why this has to follow the spawning.
        if (Selector.FindFresh("Star") is { } star)
        {
            starList.Add(star);
            star.Require<Selector>().isSelected = false;
        }
    }

    private void StartSquad(Dereda director)
    {
        // DeployUnits has ruled out an index of 3 or more, so from a start of -1 this gives 0 to
        // 3, and the default case below is squad 3.
        var squad = director.instantiationGroupIndex + 1;
        director.instantiationGroupIndex = squad;
        relay?.deploying = true;
        tempList = director.SquadOf(squad);
        // InstantiateUnit assigns units to the director's selectedGroupIndex, so the selection has
        // to be made before the first unit appears.
        switch (squad)
        {
            case 0: director.Select0(); break;
            case 1: director.Select1(); break;
            case 2: director.Select2(); break;
            default: director.Select3(); break;
        }

        UnitGroupBt[squad].Active = true;
        closeBt.Active = false;
        (spawnIndex, unitTypeIndex, speedModifier, deploying) = (0, 0, 0.2f, true);
    }

    private void DeployInSequence()
    {
        if (unitTypeIndex > 11)
        {
            return;
        }

        // Passes over types with none assigned. With 2 of type 1 and 1 of type 3, three calls
        // spawn types 1, 1 and 3, and the fourth runs off the end and closes the deployment.
        while (unitTypeIndex < unitsNo && Right[unitTypeIndex] < 1)
        {
            unitTypeIndex++;
        }

        if (unitTypeIndex >= unitsNo)
        {
            EndDeployment();
            return;
        }

        spawnPoint = spawnPointList[spawnIndex];
        // Units take the spawn points in turn: with three points the order is 0, 1, 2, 0.
        spawnIndex = (spawnIndex + 1) % spawnPointList.Count;
        InstantiateUnit(unitTypeIndex);
        speedModifier += 0.2f;
        // This countdown is what ends the deployment; without it the same type would come up on
        // each call.
        Right[unitTypeIndex]--;
        UpdateUnits();
    }

    /// <summary>The director is asked for the new squad's target while the flag is still up, so its order waits for the end of the deployment.</summary>
    private void EndDeployment()
    {
        UpdateUnits();
        statsBattle?.UpdateUnitsNo();
        dereda?.ProcessUnitGroup(dereda.instantiationGroupIndex);
        // Clearing the points makes the next squad choose its own landing place, as DeployUnits
        // refuses an empty list.
        DestroyStars();
        deploying = false;
        relay?.deploying = false;
        closeBt.Active = true;
    }

    private void InstantiateUnit(int type)
    {
        if (type >= UnitPrefabs.Length || dereda is null)
        {
            return;
        }

        UnitPrefabs[type].Spawn(spawnPoint, Quaternion.Identity);
        if (Selector.FindFresh("Zaruvu") is not { } unit)
        {
            return;
        }

        unit.SetParent(GroupUnits);
        var fighter = unit.Require<FighterController>();
        fighter.speed += speedModifier;
        fighter.assignedToGroup = dereda.selectedGroupIndex;
        tempList.Add(unit);
        dereda.DeployedUnits.Add(unit);
        // Raised before it is read below, so each unit's selector gets a new index.
        dereda.instantiationUnitIndex++;
        var selector = unit.Require<Selector>();
        (selector.index, selector.isSelected) = (dereda.instantiationUnitIndex, false);
    }

    private void DestroyStars()
    {
        foreach (var star in starList)
        {
            // The star floats up and destroys itself over about 1250 physics steps, so the list
            // can be cleared at once. Stars that are already gone are skipped.
            star.Alive()?.Get<Star>()?.die = true;
        }

        starList.Clear();
        spawnPointList.Clear();
    }

    private void Narrate(string text)
    {
        // Looks the messenger up again if it is missing or has been destroyed. If none is found,
        // the text is dropped.
        if (deredaMsg.Alive() is null)
        {
            deredaMsg = Scene.Find("DeredaMsg")?.Get<Messenger>();
        }

        deredaMsg?.DisplayMessage(text, 0f);
    }
}
