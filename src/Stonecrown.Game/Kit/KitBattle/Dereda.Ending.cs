/*
 * Turns a tapped building into an order for one squad, and closes the battle. SendSquadAgainst
 * only prepares the target and raises updateTarget; the frame loop launches the squad later.
 * Retreat and a cleared map both lead to StartMissionComplete, whose routine blocks input, waits,
 * halts units and cannons, and has ActivateEndGame show, save and hand over the results.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kit.Pathfinding;

namespace Stonecrown.Game.Kit.KitBattle;

/// <remarks>The player's orders by tapping a building, and the end of the mission.</remarks>
public sealed partial class Dereda
{
    /// <summary>How far the narrator's box moves to make room for the end screen (a scene value: the scene knows where there is room).</summary>
    public Vector2 DeredaUIEndShift { get; set; } = new(450f, 60f);

    private Routine? missionComplete;

    /// <summary>Sends the squad whose button was pressed, or else the nearest squad, against a tapped building of the map.</summary>
    public void SendSquadAgainst(BuildingSelector building)
    {
        // Noted even when no squad can go, since the test buttons for the selected building read
        // it.
        selectedBuildingIndex = building.BuildingIndex;
        if (DeployedUnits.Count == 0)
        {
            return;
        }

        // Searches groups 0 to instantiationGroupIndex; at -1 the range is empty and nothing is
        // found.
        var squad = Array.FindIndex(userSelect, 0, instantiationGroupIndex + 1, chosen => chosen);
        if (squad >= 0)
        {
            // A pressed squad button counts for one tap only.
            userSelect[squad] = false;
        }
        else if ((squad = FindNearestGroup(building.Node.Position.XY)) == -1)
        {
            return;
        }

        if (targetBuildingIndex[squad] == building.BuildingIndex)
        {
            return;
        }

        Select(squad);
        targetBuildingIndex[squad] = building.BuildingIndex;
        targetCenter[squad] = building.Node.Position;
        // Needs the squad selected and its target index set, as it reads both. It must also run
        // before the flags below, because it ends by clearing pauseAttack; the pause then holds
        // until UpdateTarget lifts it.
        FindSpecificBuilding();
        (updateTarget[squad], pauseAttack[squad]) = (true, true);
    }

    /// <summary>The retreat button. After the end there is nothing left to retreat from.</summary>
    public void Retreat()
    {
        if (battleOver)
        {
            return;
        }

        DeredaUI.Active = true;
        Talk("Retreat order received.");
        StartMissionComplete();
    }

    private void StartMissionComplete()
    {
        // True both before the first run and after a finished one, so only a running ending blocks
        // another.
        if (missionComplete?.IsRunning != true)
        {
            missionComplete = Run(MissionComplete());
        }
    }

    private IEnumerator<Wait> MissionComplete()
    {
        Talk("Well done. Return to base.");
        // Set before the wait, so that OnFrame and ProcessUnitGroup already stand still during it.
        battleOver = true;
        foreach (var panel in MenuPanels)
        {
            panel.Active = false;
        }

        // Hides the elements at positions 3 and 4 at once; the rest stay until ActivateEndGame.
        foreach (var element in InterfaceElements.Skip(3).Take(2))
        {
            element.Active = false;
        }

        if (relay is not null)
        {
            relay.pauseInput = true;
        }

        yield return Wait.Seconds(0.5f);
        foreach (var unit in DeployedUnits)
        {
            unit.Alive()?.Get<FighterController>()?.RevertToIdle();
        }

        foreach (var cannon in Cannons)
        {
            Stop(cannon);
        }

        ActivateEndGame();
    }

    private void ActivateEndGame()
    {
        foreach (var element in InterfaceElements)
        {
            element.Active = false;
        }

        // The shift is added to the present offset, so a second run would move the box again.
        DeredaUI.Offset += DeredaUIEndShift;
        MissionCompletePanel.Active = true;
        NavigationButtons.Active = false;
        var stats = statsBattle;
        // The cast cuts fractions off: 1234.9 shows as 1234.
        string Count(float amount) => ((int)amount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        goldNoLb.Text = Count(stats?.gold ?? 0f);
        manaNoLb.Text = Count(stats?.mana ?? 0f);
        buildingsDestroyedNoLb.Text = Count(stats?.buildingsDestroyed ?? 0);
        unitsLostNoLb.Text = Count(stats?.unitsLost ?? 0);
        unitsRecoveredNoLb.Text = Count(stats?.availableUnits.Sum() ?? 0);
        // Adds the living units on the map to those counted in stats.deployedUnits: 12 and 5 give
        // 17.
        unitsLeftNoLb.Text = Count(DeployedUnits.Count(unit => unit.Alive() is not null) + (stats?.deployedUnits.Sum() ?? 0));
        saveLoadBattle?.SaveAttack();
        if (transData is { } record)
        {
            record.GoldGained = (int)(stats?.gold ?? 0f);
            record.ManaGained = (int)(stats?.mana ?? 0f);
            record.BattleOver = true;
            record.TutorialBattleSeen = stats?.tutorialBattleSeen ?? record.TutorialBattleSeen;
        }
    }
}
