/*
 * Picks a building for a squad, lists the free attack points round it and sets the units walking.
 * ProcessUnitGroup or a tap leads through one of the Find methods to SelectTargetGrid, and a
 * raised updateTarget then makes LaunchPendingSends call UpdateTarget after a delay. That flags
 * the squad in updatePath, and UpdatePaths sends its units off one by one once updatePathMaster is
 * true. The Find methods and SelectTargetGrid work on selectedGroupIndex, so a squad must be
 * selected before they are called.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kit.Pathfinding;

using Cell = Stonecrown.Game.Kit.Pathfinding.Node;

namespace Stonecrown.Game.Kit.KitBattle;

/// <remarks>Choosing targets and attack points, and sending the squads on their way.</remarks>
public sealed partial class Dereda
{
    private const float PathRefreshSeconds = 0.2f;

    /// <summary>
    /// Marks the squads that still have units to send off; updateCounter holds the next unit's
    /// place in its squad, updateTimer the seconds since the last step.
    /// </summary>
    private readonly bool[] updatePath = new bool[unitGroupsNo];
    private readonly int[] updateCounter = new int[unitGroupsNo];
    private readonly float[] updateTimer = new float[unitGroupsNo];
    /// <summary>
    /// Pairs of distance (X) and position in grassPatches (Y), so they are valid only for the list
    /// they were made from. aiTargetsFree pairs distances with tree positions in the same way.
    /// </summary>
    private readonly List<Vector2> grassTargets = [];
    private readonly List<Vector2> aiTargetsFree = [];
    private List<Vector2> aiTargetVectorsCurrent = [];
    private Routine? resumeUpdateUnits;
    /// <summary>
    /// Seconds the latest deferred order waits; it grows by 2 with each one and goes back to 0 when
    /// a building falls.
    /// </summary>
    private int processCounter;

    /// <summary>
    /// The gate for UpdatePaths: OnFrame calls it only while this is true.
    /// </summary>
    public bool updatePathMaster { get; private set; }

    /// <summary>Makes the building that the selected squad was given its target, and picks the squad's attack points round it.</summary>
    public void FindSpecificBuilding()
    {
        var squad = selectedGroupIndex;
        aiTargetsFree.Clear();
        grassPatches = Scene.AllTagged("Grass");
        // When no patch carries the building's index, the squad keeps its former grassTarget.
        if (grassPatches.Find(patch => patch.Get<GrassSelector>()?.grassIndex == targetBuildingIndex[squad]) is { } chosen)
        {
            grassTarget[squad] = chosen;
        }

        SelectTargetGrid();
    }

    /// <summary>Sends a squad to the nearest building still standing; while a squad deploys, the order waits.</summary>
    public void ProcessUnitGroup(int index)
    {
        if (battleOver)
        {
            return;
        }

        if (Deploying)
        {
            Run(DeferredRetarget(index));
            return;
        }

        UpdateGroupPosition(index);
        if (SquadOf(index).Count == 0)
        {
            return;
        }

        Select(index);
        if (!SearchAliveBuildings(index))
        {
            EndWhenMapCleared();
            return;
        }

        FindNearestBuilding();
        // Set after the search, because SelectTargetGrid clears it. The squad deals no damage
        // until UpdateTarget lifts the pause.
        pauseAttack[index] = true;
        updateTarget[index] = true;
    }

    /// <summary>
    /// Takes one squad out of the sending; the gate closes only when no other squad is still
    /// flagged.
    /// </summary>
    public void ResetUpdatePaths(int index)
    {
        (updatePath[index], updateCounter[index], updateTimer[index]) = (false, 0, 0f);
        if (!updatePath.Any(flag => flag))
        {
            updatePathMaster = false;
        }
    }

    private IEnumerator<Wait> GetFirstBuilding()
    {
        yield return Wait.Seconds(3f);
        Talk("Tactical situation assessment:");
        // With no unit deployed yet, this search makes Announce report the totals of the map.
        FindNearestBuilding();
    }

    private IEnumerator<Wait> DeferredRetarget(int index)
    {
        // Orders deferred in a row wait 2 s, 4 s, 6 s and so on, so they don't all run at once. An
        // order that still meets a deployment is deferred again.
        processCounter += 2;
        yield return Wait.Seconds(processCounter);
        ProcessUnitGroup(index);
    }

    private IEnumerator<Wait> ResumeUpdateUnits()
    {
        yield return Wait.Seconds(0.3f);
        updatePathMaster = true;
    }

    private void EndWhenMapCleared()
    {
        // Stops OnFrame from here on, as does battleOver.
        mapIsEmpty = true;
        if (!battleOver)
        {
            StartMissionComplete();
        }
    }

    private void FindNearestBuilding()
    {
        var squad = selectedGroupIndex;
        grassTargets.Clear();
        aiTargetsFree.Clear();
        grassPatches = Scene.AllTagged("Grass");
        // SearchAliveBuildings fetches grassPatches again and fills grassTargets from it, so the
        // positions used below match the list.
        if (grassPatches.Count == 0 || !SearchAliveBuildings(squad))
        {
            EndWhenMapCleared();
            return;
        }

        grassTargets.Sort((a, b) => a.X.CompareTo(b.X));
        // With the pairs (320, 0) and (150, 2), sorting puts the second first and the choice is
        // grassPatches[2].
        var nearest = grassPatches[(int)grassTargets[0].Y];
        grassTarget[squad] = nearest;
        targetBuildingIndex[squad] = nearest.Require<GrassSelector>().grassIndex;
        targetCenter[squad] = nearest.Position;
        SelectTargetGrid();
    }

    /// <summary>Lists the patches still standing by their distance from the squad. False when none stands.</summary>
    private bool SearchAliveBuildings(int squad)
    {
        // Taken as true until a standing patch turns up. The field outlives the call: a delayed
        // launch checks it too.
        allDestroyed = true;
        grassTargets.Clear();
        grassPatches = Scene.AllTagged("Grass");
        UpdateGroupPosition(squad);
        for (var i = 0; i < grassPatches.Count; i++)
        {
            if (grassPatches[i].Get<GrassSelector>() is { isDestroyed: false })
            {
                grassTargets.Add(new Vector2(Vector2.Distance(unitPosition[squad], grassPatches[i].Position.XY), i));
                allDestroyed = false;
            }
        }

        return !allDestroyed;
    }

    /// <summary>The free points round the selected squad's target, nearest first, which its units take in turn.</summary>
    private void SelectTargetGrid()
    {
        var squad = selectedGroupIndex;
        // Silences all cannons first, so that one whose building is no longer attacked falls
        // quiet; UpdateCannons then restarts those still needed.
        foreach (var cannon in Cannons)
        {
            Stop(cannon);
        }

        UpdateCannons();
        if (grassTarget[squad].Alive()?.Child("AITargets") is not { } group)
        {
            // Without a living patch or its "AITargets" child the squad keeps its old attack
            // points, and the pause is lifted.
            pauseAttack[squad] = false;
            return;
        }

        var points = group.Tree(includeInactive: true);
        UpdateGroupPosition(squad);
        Announce(group);
        var grid = GridManager.instance;
        aiTargetsFree.Clear();
        for (var i = 1; i < points.Count; i++)
        {
            // Keeps points whose grid cell exists and is no obstacle; without a grid the list
            // stays empty. The first entry of the tree is left out.
            if (grid is not null && CellAt(grid, points[i].Position) is { isObstacle: false })
            {
                aiTargetsFree.Add(new Vector2(Vector2.Distance(unitPosition[squad], points[i].Position.XY), i));
            }
        }

        aiTargetsFree.Sort((a, b) => a.X.CompareTo(b.X));
        aiTargetVectorsCurrent = [.. aiTargetsFree.Select(pair => points[(int)pair.Y].Position.XY)];
        var own = AttackPointsOf(squad);
        own.Clear();
        own.AddRange(aiTargetVectorsCurrent);
        // The units start again from the nearest point.
        surroundIndex[squad] = 0;
        pauseAttack[squad] = false;
    }

    private void Announce(Engine.Tree.Node group)
    {
        if (DeployedUnits.Count == 0)
        {
            Talk($"{Buildings.Count} structures, {Cannons.Count} plasma cannons.");
            Talk($"Estimated value {allLootGold} gold, {allLootMana} mana.");
        }
        else if (GridManager.instance is { } grid)
        {
            var index = grid.GetGridIndex(group.Position);
            // Column first, then row: with 20 columns, index 45 reads 5-2.
            Talk($"New target in grid {index % grid.numOfColumns}-{index / grid.numOfColumns}.\nTransmitting coordinates.");
        }
    }

    private static Cell? CellAt(GridManager grid, Vector3 position)
    {
        var index = grid.GetGridIndex(position);
        return grid.NodeAt(grid.GetRow(index), grid.GetColumn(index));
    }

    private void LaunchPendingSends()
    {
        for (var i = 0; i <= instantiationGroupIndex; i++)
        {
            if (updateTarget[i])
            {
                // Lowered at once, or every frame of the delay would schedule another launch.
                updateTarget[i] = false;
                // The loop variable is shared by all rounds and will have moved on when the
                // delayed action runs, so it needs its own copy.
                var squad = i;
                After(1.5f, () =>
                {
                    // Checked when the delay ends, as the last building may fall in between.
                    if (!allDestroyed)
                    {
                        UpdateTarget(squad);
                    }
                });
            }
        }
    }

    private void UpdateTarget(int index)
    {
        if (instantiationGroupIndex == -1)
        {
            return;
        }

        // Closes the gate while the squad is redirected. The old timer is stopped as well, so that
        // it can't open the gate early; ResumeUpdateUnits opens it 0.3 s after the latest order.
        updatePathMaster = false;
        resumeUpdateUnits?.Stop();
        UpdateGroupPosition(index);
        var squad = SquadOf(index);
        if (squad.Count > 0)
        {
            Talk($"Squad {index + 1} moving to objective.");
            (updatePath[index], updateCounter[index]) = (true, 0);
        }

        surroundIndex[selectedGroupIndex] = 0;
        foreach (var unit in squad)
        {
            if (unit.Alive()?.Get<FighterController>() is { } fighter)
            {
                fighter.targetCenter = new Vector3(targetCenter[index].X, targetCenter[index].Y, targetZ);
                // The units stand idle until UpdatePaths reaches them one by one.
                fighter.RevertToIdle();
            }
        }

        resumeUpdateUnits = Run(ResumeUpdateUnits());
        // Restarts the wait for the next damage tick, for all squads.
        elapsedTime = 0f;
        pauseAttack[index] = false;
    }

    /// <summary>One squad at a time, one unit every fifth of a second, finds its way and sets off.</summary>
    private void UpdatePaths()
    {
        // The lowest flagged squad goes first, and the others wait until it is reset.
        var squad = Array.IndexOf(updatePath, true);
        if (squad < 0)
        {
            return;
        }

        updateTimer[squad] += Time.Delta;
        if (updateTimer[squad] <= PathRefreshSeconds)
        {
            return;
        }

        updateTimer[squad] = 0f;
        var units = SquadOf(squad);
        if (updateCounter[squad] < units.Count)
        {
            if (units[updateCounter[squad]].Alive() is { } unit)
            {
                unit.Require<FighterPathFinder>().FindPath();
                var fighter = unit.Require<FighterController>();
                fighter.ChangeTarget();
                fighter.RevertToPathWalk();
                updateCounter[squad]++;
            }

            return;
        }

        // Reached one interval after the last unit set off: ten living units take a little over 2
        // s, then about 0.2 s more to get here.
        ResetUpdatePaths(squad);
    }

    /// <summary>Each attacked building's cannon aims at the first unit of the last squad with units that attacks it.</summary>
    private void UpdateCannons()
    {
        if (instantiationGroupIndex == -1 || Deploying)
        {
            return;
        }

        // Buildings under attack by an earlier squad. If squad 0 attacks building 2 and an empty
        // squad 1 has the same target, the entry keeps squad 1 from stopping the cannon.
        var covered = new List<int>();
        for (var i = 0; i <= instantiationGroupIndex; i++)
        {
            // May be the first cannon of the list, when no cannon has this building's index.
            var cannon = CannonOf(targetBuildingIndex[i]);
            if (SquadOf(i) is [var first, ..] && first.Alive() is { } unit)
            {
                if (cannon?.Get<CannonController>() is { } controller)
                {
                    controller.target = unit.Position;
                    controller.fire = true;
                }

                if (i < 3)
                {
                    covered.Add(targetBuildingIndex[i]);
                }
            }
            else if (cannon is not null && (i == 0 || !covered.Contains(targetBuildingIndex[i])))
            {
                // Comes here for a squad that is empty or whose first unit is gone.
                Stop(cannon);
            }
        }
    }

    private static void Stop(Engine.Tree.Node cannon)
    {
        if (cannon.Alive()?.Get<CannonController>() is { } controller)
        {
            controller.fire = false;
        }
    }

    /// <summary>The list position of the building of an index, 0 when none has it.</summary>
    private int PositionOf(int buildingIndex) =>
        Math.Max(0, Buildings.FindIndex(building => building.Alive()?.Get<BuildingSelector>()?.BuildingIndex == buildingIndex));

    /// <summary>The cannon of a building index, or the first cannon when none has it.</summary>
    private Engine.Tree.Node? CannonOf(int buildingIndex) =>
        Cannons.Find(cannon => cannon.Alive()?.Get<Selector>()?.index == buildingIndex) ?? Cannons.FirstOrDefault();
}
