using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kit.Pathfinding;

namespace Stonecrown.Game.Kit.KitBattle;

/// <remarks>The one-second tick: damage, loot, smoke and fire, and the fall of buildings.</remarks>
public sealed partial class Dereda
{
    /// <summary>How long the narrator's line stays garbled after a building falls, as long as the mask's blackout lasts.</summary>
    private const float BlackoutSeconds = 3f;

    private Routine? garbleMessage;
    private float elapsedTime;

    protected override void OnFrame()
    {
        if (mapIsEmpty || battleOver)
        {
            return;
        }

        LaunchPendingSends();
        if (updatePathMaster)
        {
            UpdatePaths();
        }

        elapsedTime += Time.Delta;
        if (elapsedTime < intervalTime)
        {
            return;
        }

        for (var i = 0; i < unitGroupsNo && i < unitsNo.Length; i++)
        {
            unitsNo[i].Text = SquadOf(i).Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (DeployedUnits.Count == 0 && (UnitsLeftToDeploy() == 0 || instantiationGroupIndex == 3))
        {
            if (!battleOver)
            {
                StartMissionComplete();
            }

            return;
        }

        elapsedTime = 0f;
        UpdateCannons();
        CountAttackers();
        if (BuildingsHealth.Count == 0 || currentDamage.All(count => count == 0))
        {
            return;
        }

        DealDamage();
        statsBattle?.UpdateUI();
        for (var i = 0; i < unitGroupsNo; i++)
        {
            BurnOrFell(targetBuildingIndex[i]);
        }
    }

    private int UnitsLeftToDeploy() => statsBattle is { } stats ? stats.availableUnits.Sum() + stats.deployedUnits.Sum() : 0;

    private void CountAttackers()
    {
        Array.Clear(currentDamage);
        foreach (var unit in DeployedUnits)
        {
            if (unit.Alive()?.Get<FighterController>() is { currentState: FighterController.ZaruvuState.Attack, assignedToGroup: >= 0 and < unitGroupsNo } fighter)
            {
                currentDamage[fighter.assignedToGroup]++;
            }
        }
    }

    /// <summary>Every attacking unit takes a point of health a second and carries off a hundredth of the building's value.</summary>
    private void DealDamage()
    {
        var gains = new int[BuildingsHealth.Count];
        for (var i = 0; i <= instantiationGroupIndex; i++)
        {
            if (pauseAttack[i] || currentDamage[i] <= 0)
            {
                continue;
            }

            var b = PositionOf(targetBuildingIndex[i]);
            gains[b] += currentDamage[i] * BuildingValues[b] / 100;
            BuildingsHealth[b] -= currentDamage[i];
            if (b < DamageBars.Count && DamageBars[b].Alive()?.Get<DamageBar>() is { } bar)
            {
                bar.slider.Fraction = BuildingsHealth[b] * 0.01f;
            }
        }

        for (var b = 0; b < gains.Length; b++)
        {
            if (gains[b] > 0 && Buildings[b].Alive() is { } building)
            {
                var at = building.Position;
                (BuildingGoldBased[b] ? GainGoldPf : GainManaPf).Spawn(new Vector3(at.X, at.Y + 100f, smokeZ), Quaternion.Identity);
                Adopt("Gain");
                if (statsBattle is { } stats && BuildingGoldBased[b])
                {
                    stats.gold += gains[b];
                }
                else if (statsBattle is { } holder)
                {
                    holder.mana += gains[b];
                }
            }
        }
    }

    /// <summary>Smoke and fire once a building is down to 89; it falls once its health drops below 0.</summary>
    private void BurnOrFell(int buildingIndex)
    {
        var b = PositionOf(buildingIndex);
        if (b >= BuildingsHealth.Count || Buildings[b].Alive() is not { } building)
        {
            return;
        }

        if (!DamageEffectsRunning[b] && BuildingsHealth[b] <= 89)
        {
            DamageEffectsRunning[b] = true;
            var at = building.Position;
            SmokePf.Spawn(new Vector3(at.X, at.Y, smokeZ), Quaternion.Identity);
            Adopt("Smoke");
            FirePf.Spawn(new Vector3(at.X, at.Y, fireZ), Quaternion.Identity);
            Adopt("Fire");
        }

        // The patch is matched by its index, not by where the tag search happened to list it.
        var patch = Scene.AllTagged("Grass").Find(grass => grass.Get<GrassSelector>()?.grassIndex == buildingIndex);
        if (BuildingsHealth[b] < 0 && patch?.Get<GrassSelector>() is { isDestroyed: false })
        {
            DestroyBuilding(b, buildingIndex);
        }
    }

    private void DestroyBuilding(int b, int buildingIndex)
    {
        soundFX?.BuildingExplode();
        if (statsBattle is { } stats)
        {
            stats.buildingsDestroyed++;
        }

        Talk("Target destroyed. Incoming EMP shockwave.\nRetreat to a safe distance.\nExpect brief communications blackout.");
        dissolve?.FadeHalfOut();
        garbleMessage?.Stop();
        garbleMessage = Run(GarbleMessage());
        if (b < DamageBars.Count && DamageBars[b].Alive()?.Get<DamageBar>() is { } bar)
        {
            bar.panel.Opacity = 0f;
        }

        var building = Buildings[b];
        var at = building.Position;
        ExplosionPf.Spawn(new Vector3(at.X, at.Y, smokeZ), Quaternion.Identity);
        RubbleBigPf.Spawn(new Vector3(at.X, at.Y, rubbleZ), Quaternion.Identity);
        Adopt("Rubble");
        HideLook(building);
        if (CannonAt(b)?.Child("Turret") is { } turret)
        {
            turret.Active = false;
        }

        if (!building.Active && building.Parent?.Get<ConstructionSelector>() is { } site)
        {
            site.Enabled = false;
            HideChild(site.Node, "Zaruvu");
            HideChild(site.Node, "Sprites");
        }

        FreeGround(buildingIndex);
        processCounter = 0;
        for (var i = 0; i <= instantiationGroupIndex; i++)
        {
            if (targetBuildingIndex[i] == buildingIndex)
            {
                ProcessUnitGroup(i);
            }
        }
    }

    private Engine.Tree.Node? CannonAt(int b) => b < Cannons.Count ? Cannons[b].Alive() : null;

    /// <summary>A building of the battle map shows its picture through "Sprites", or else through its model; a template may have neither.</summary>
    private static void HideLook(Engine.Tree.Node building)
    {
        HideChild(building, "Sprites");
        HideChild(building, "Button");
        if (building.Child("Sprites") is null && building.Get<BuildingSelector>()?.BuildingContainer is { } model)
        {
            model.Active = false;
        }
    }

    private static void HideChild(Engine.Tree.Node node, string name)
    {
        if (node.Child(name) is { } child)
        {
            child.Active = false;
        }
    }

    /// <summary>The fallen building's patch lets the squads through where its type leaves the ground open.</summary>
    private void FreeGround(int buildingIndex)
    {
        // A squad that was never sent out has no patch yet, so the first squad that holds one for this building speaks for it.
        var squad = Enumerable.Range(0, unitGroupsNo).FirstOrDefault(i => targetBuildingIndex[i] == buildingIndex && grassTarget[i].Alive() is not null, -1);
        var patch = squad >= 0 ? grassTarget[squad] : Scene.AllTagged("Grass").Find(grass => grass.Get<GrassSelector>()?.grassIndex == buildingIndex);
        if (patch.Alive()?.Get<GrassSelector>() is not { } grass)
        {
            return;
        }

        grass.isDestroyed = true;
        if (grass.grassType == 2)
        {
            return;
        }

        var obstacles = grass.Node.Child("AIObstacles")?.Tree(includeInactive: true) ?? [];
        if (grass.grassType == 4 && obstacles.Count >= 2 && GridManager.instance is { } grid)
        {
            for (var i = 1; i < obstacles.Count; i++)
            {
                if (i is not (3 or 4 or 6 or 7))
                {
                    CellAt(grid, obstacles[i].Position)?.MarkAsFree();
                    obstacles[i].Tag = Engine.Tree.Node.Untagged;
                }
            }
        }

        GridManager.instance?.UpdateObstacleArray();
    }

    /// <summary>The narrator's line garbles in the blackout and clears again when it ends.</summary>
    private IEnumerator<Wait> GarbleMessage()
    {
        yield return Wait.Seconds(2.5f);
        deredaMsg?.GarbleMessage();
        yield return Wait.Seconds(BlackoutSeconds);
        deredaMsg?.EndGarble();
    }

    /// <summary>The effect just made moves under the effects' group.</summary>
    private void Adopt(string tag)
    {
        if (Selector.FindFresh(tag) is { } effect)
        {
            effect.SetParent(EffectsGroup);
            effect.Require<Selector>().isSelected = false;
        }
    }
}
