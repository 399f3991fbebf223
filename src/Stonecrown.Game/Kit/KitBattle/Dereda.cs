using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Kit.Pathfinding;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>
/// The director of the squad battle: up to four squads attack the buildings of a downloaded map, the buildings' cannons
/// answer, and the narrator "Chimera" speaks on the line "DeredaMsg". The gold and mana won go home in the carry-over record.
/// </summary>
public sealed partial class Dereda : Component, ISingleton
{
    public const int unitGroupsNo = 4;

    private const float intervalTime = 1f;
    private const int starZ = -6, smokeZ = -10, fireZ = -11, rubbleZ = 0, targetZ = -11;

    private StatsBattle? statsBattle;
    private TransData? transData;
    private SaveLoadBattle? saveLoadBattle;
    private SoundFX? soundFX;
    private Relay? relay;
    private Messenger? deredaMsg;
    private Dissolve? dissolve;

    public List<Engine.Tree.Node> GroupO { get; } = [];

    public List<Engine.Tree.Node> GroupI { get; } = [];

    public List<Engine.Tree.Node> GroupII { get; } = [];

    public List<Engine.Tree.Node> GroupIII { get; } = [];

    public int[] targetBuildingIndex { get; } = new int[unitGroupsNo];

    public Engine.Tree.Node?[] grassTarget { get; } = new Engine.Tree.Node?[unitGroupsNo];

    public Vector3[] targetCenter { get; } = new Vector3[unitGroupsNo];

    public Vector2[] unitPosition { get; } = new Vector2[unitGroupsNo];

    public int[] currentDamage { get; } = new int[unitGroupsNo];

    /// <summary>Which of its squad's attack points the next unit takes; the units' path finders move it on.</summary>
    public int[] surroundIndex { get; } = new int[unitGroupsNo];

    public bool[] pauseAttack { get; } = new bool[unitGroupsNo];

    public bool[] updateTarget { get; } = new bool[unitGroupsNo];

    /// <summary>The player pressed the squad's button, so the next building tapped is this squad's.</summary>
    public bool[] userSelect { get; } = new bool[unitGroupsNo];

    public List<Vector2> aiTargetVectorsO { get; } = [];

    public List<Vector2> aiTargetVectorsI { get; } = [];

    public List<Vector2> aiTargetVectorsII { get; } = [];

    public List<Vector2> aiTargetVectorsIII { get; } = [];

    /// <summary>-1 until the first squad is out, then the highest squad deployed.</summary>
    public int instantiationGroupIndex { get; set; } = -1;

    public int instantiationUnitIndex { get; set; } = -1;

    public int selectedGroupIndex { get; private set; }

    public int selectedBuildingIndex { get; set; }

    public List<Engine.Tree.Node> DeployedUnits { get; } = [];

    public List<Engine.Tree.Node> selectedList { get; private set; } = [];

    public List<Engine.Tree.Node> Buildings { get; set; } = [];

    public List<Engine.Tree.Node> Cannons { get; set; } = [];

    public List<Engine.Tree.Node> DamageBars { get; set; } = [];

    public List<int> BuildingValues { get; } = [];

    public List<bool> BuildingGoldBased { get; } = [];

    public List<int> BuildingsHealth { get; } = [];

    public List<bool> DamageEffectsRunning { get; } = [];

    public List<Engine.Tree.Node> grassPatches { get; private set; } = [];

    public int allLootGold { get; private set; }

    public int allLootMana { get; private set; }

    public bool networkLoadReady { get; private set; }

    public bool mapIsEmpty { get; private set; }

    public bool battleOver { get; private set; }

    public bool allDestroyed { get; private set; }

    public Label[] unitsNo { get; init; } = [];

    public Widget[] UnitGroupBt { get; init; } = [];

    public Widget[] InterfaceElements { get; set; } = [];

    public Widget[] MenuPanels { get; set; } = [];

    public Widget[] SelectedGroupLb { get; init; } = [];

    public Widget[] UnselectedGroupLb { get; init; } = [];

    public Widget MissionCompletePanel { get; set; } = null!;

    public Widget NavigationButtons { get; set; } = null!;

    public Label goldNoLb { get; set; } = null!;

    public Label manaNoLb { get; set; } = null!;

    public Label buildingsDestroyedNoLb { get; set; } = null!;

    public Label unitsLostNoLb { get; set; } = null!;

    public Label unitsRecoveredNoLb { get; set; } = null!;

    /// <summary>
    /// The units that neither fell nor come home: those still standing on the field, and those assigned to a squad that never
    /// deployed. Only the units never sent out are brought back, and the end screen says so rather than let them vanish.
    /// </summary>
    public Label unitsLeftNoLb { get; set; } = null!;

    public Template SmokePf { get; init; } = null!;

    public Template ExplosionPf { get; init; } = null!;

    public Template FirePf { get; init; } = null!;

    public Template RubbleBigPf { get; init; } = null!;

    public Template GainGoldPf { get; init; } = null!;

    public Template GainManaPf { get; init; } = null!;

    public Engine.Tree.Node EffectsGroup { get; init; } = null!;

    public Widget DeredaUI { get; set; } = null!;

    /// <summary>The living units of a squad, in the order that they were deployed.</summary>
    public List<Engine.Tree.Node> SquadOf(int group) => group switch
    {
        0 => GroupO,
        1 => GroupI,
        2 => GroupII,
        _ => GroupIII,
    };

    /// <summary>A squad's free attack points round its target, nearest first; its units' path finders share the list.</summary>
    public List<Vector2> AttackPointsOf(int group) => group switch
    {
        0 => aiTargetVectorsO,
        1 => aiTargetVectorsI,
        2 => aiTargetVectorsII,
        _ => aiTargetVectorsIII,
    };

    /// <summary>The map loader has handed over the buildings, their cannons and their damage bars.</summary>
    public void NetworkLoadReady()
    {
        DeredaUI.Active = true;
        Talk("Chimera online, ready to receive.");
        dissolve?.FadeFullIn();
        BuildingsHealth.Clear();
        foreach (var building in Buildings)
        {
            var type = (int)building.Require<BuildingSelector>().BuildingType;
            var (value, gold) = transData is { } record ? (record.BuildingValues[type], record.BuildingGoldBased[type]) : (0, false);
            BuildingValues.Add(value);
            BuildingGoldBased.Add(gold);
            if (gold)
            {
                allLootGold += value;
            }
            else
            {
                allLootMana += value;
            }

            BuildingsHealth.Add(100);
            DamageEffectsRunning.Add(false);
        }

        Run(GetFirstBuilding());
        networkLoadReady = true;
    }

    public void Select0() => Select(0);

    public void Select1() => Select(1);

    public void Select2() => Select(2);

    public void Select3() => Select(3);

    public void UserSelect0() => UserSelect(0);

    public void UserSelect1() => UserSelect(1);

    public void UserSelect2() => UserSelect(2);

    public void UserSelect3() => UserSelect(3);

    /// <summary>The squad whose first unit stands nearest the point; -1 before the first deployment.</summary>
    public int FindNearestGroup(Vector2 newTargetPos)
    {
        if (instantiationGroupIndex == -1)
        {
            return -1;
        }

        var nearest = (Distance: float.MaxValue, Group: -1);
        for (var group = 0; group <= instantiationGroupIndex; group++)
        {
            if (SquadOf(group) is [var first, ..] && Vector2.Distance(newTargetPos, first.Position.XY) is var distance && distance < nearest.Distance)
            {
                nearest = (distance, group);
            }
        }

        return nearest.Group;
    }

    /// <summary>A cannon's shell has killed a unit.</summary>
    public void KillUnit(int groupIndex, int unitIndex)
    {
        var squad = SquadOf(groupIndex);
        var unit = squad.Find(member => member.Alive()?.Get<Selector>()?.index == unitIndex);
        if (unit is null)
        {
            return;
        }

        soundFX?.SoldierDie();
        squad.Remove(unit);
        if (DeployedUnits.Remove(unit) && statsBattle is { } stats)
        {
            stats.unitsLost++;
        }
    }

    /// <summary>Shows a narrator line, finding the narrator's line again if it has gone.</summary>
    public void Talk(string text)
    {
        if (deredaMsg.Alive() is null)
        {
            deredaMsg = Scene.Find("DeredaMsg")?.Get<Messenger>();
        }

        deredaMsg?.DisplayMessage(text, 0f);
    }

    protected override void OnCreate()
    {
        if (KitRules.RefusesOutsideWorldApart(this))
        {
            return;
        }

        statsBattle = Scene.Find("StatsBattle")?.Get<StatsBattle>();
        transData = Scene.Find("TransData")?.Get<TransData>();
        saveLoadBattle = Scene.Find("SaveLoadBattle")?.Get<SaveLoadBattle>();
        soundFX = Scene.Find("SoundFX")?.Get<SoundFX>();
        relay = Scene.Find("Relay")?.Get<Relay>();
        deredaMsg = Scene.Find("DeredaMsg")?.Get<Messenger>();
        dissolve = Scene.Find("DeredaMask")?.Get<Dissolve>();
    }

    private bool Deploying => relay?.deploying == true;

    private void Select(int group)
    {
        selectedGroupIndex = group;
        selectedList = SquadOf(group);
        for (var i = 0; i < unitGroupsNo; i++)
        {
            SelectedGroupLb[i].Active = false;
            UnselectedGroupLb[i].Active = true;
            userSelect[i] = false;
        }

        UnselectedGroupLb[group].Active = false;
        SelectedGroupLb[group].Active = true;
        foreach (var unit in DeployedUnits)
        {
            ShowMarker(unit, false);
        }

        foreach (var unit in selectedList)
        {
            ShowMarker(unit, true);
        }

        Talk(Deploying ? $"Deploying Squad {group + 1}." : $"Chimera to Squad {group + 1}.");
        if (battleOver)
        {
            Talk("Return to base.");
        }
    }

    private static void ShowMarker(Engine.Tree.Node unit, bool shown)
    {
        if (unit.Alive()?.Child("Marker") is { } marker)
        {
            marker.Active = shown;
        }
    }

    private void UserSelect(int group)
    {
        if (Deploying)
        {
            Talk("Deployment in progress. Please wait.");
            return;
        }

        userSelect[group] = true;
        relay?.DelayInput();
        if (SquadOf(group).Count > 0)
        {
            Talk("The Emperor is sending new orders.");
        }
        else
        {
            Talk($"Sorry, sir. Squad {group + 1} has been lost. Disabling controls.");
            After(1f, () => UnitGroupBt[group].Active = false);
        }
    }

    private void UpdateGroupPosition(int index)
    {
        if (SquadOf(index) is [var first, ..] && first.Alive() is { } unit)
        {
            unitPosition[index] = unit.Position.XY;
        }
    }
}
