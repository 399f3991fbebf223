/*
 * Puts the model of a building's level on show and swaps it when the level changes.
 * SetBuildingUpgradeLevel shows a level at once, while a bare change of BuildingUpgradeLevel is
 * noticed in OnFrame, which plays the effect and swaps the model when its time is up. Both meet in
 * ShowLevel, which loads the model, then sets the sparring group, flag and statue finish.
 * LastBuildingUpgradeLevel must follow what is shown, or OnFrame starts another transition.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Buildings;

public sealed partial class BuildingSelector
{
    private const float UpgradeEffectSeconds = 0.6f;

    private Node? _currentBuilding;
    private Node? _sparringGroup;
    private float _upgradeTransitionTimer;

    /// <summary>The parent of the level model.</summary>
    public Node BuildingContainer { get; init; } = null!;

    /// <summary>Knows the flags "Active" and "Spawned".</summary>
    public Animator Anim { get; init; } = null!;

    public Template? pfbUpgradeFX { get; init; }

    public IReadOnlyList<Template> _sparringGroups { get; init; } = [];

    public IReadOnlyList<Template> _rubbleTypes { get; init; } = [];

    /// <summary>The level whose model is shown.</summary>
    public int LastBuildingUpgradeLevel { get; private set; }

    public bool InUpgradeTransition { get; private set; }

    public Node? PatrolContainer { get; private set; }

    public int m_MaterialIdx { get; set; }

    public void SetBuildingUpgradeLevel(int level, bool isMainScene)
    {
        // Set first, because SetStatueMaterial and RecordLevel read the property, not the
        // argument.
        BuildingUpgradeLevel = level;
        ShowLevel(level);
        if (isMainScene)
        {
            RecordLevel();
        }
    }

    public void LoadFromResources(eBuilding type, int upgradeLevel)
    {
        if (SceneTags.GetBuidingTag(type) == "")
        {
            Log.Warning($"Building tag not found for type: {type}");
        }
        else if (type is eBuilding.RubbleSmall or eBuilding.RubbleLarge)
        {
            ShowNextRubble();
        }
        else if (BuildingManager.GetPreviewBuilding(type, upgradeLevel) is { } model)
        {
            ShowModel(model);
        }
    }

    /// <summary>
    /// PatrolContainer belongs to the model and changes with it. The new meshes still lack the
    /// island's tint, so painting comes last.
    /// </summary>
    public void ShowModel(Template model)
    {
        _currentBuilding.Alive()?.Hidden().Destroy();
        _currentBuilding = model.Spawn(BuildingContainer);
        PatrolContainer = _currentBuilding.Child("PatrolContainer");
        UpdateBuildingMaterials(IslandIndex);
    }

    public void ToggleSparringGroup(int level)
    {
        if (_sparringGroups.Count > 0)
        {
            _sparringGroup.Alive()?.Hidden().Destroy();
            // The group hangs from Node, not from the model, so ShowModel leaves it standing. The
            // list needs an entry for each index the conversion can give.
            _sparringGroup = _sparringGroups[PreHelpers.ConvertDragonLevelToUpgradeLevel(level)].Spawn(Node);
        }
    }

    public void SetFlagLevel(int level) => Node.Get<BuildingFlags>()?.Show(level);

    /// <summary>A statue always wears the finish of its level, so that it looks the same after a load.</summary>
    public void SetStatueMaterial()
    {
        if (Node.Get<StatueSelector>() is { } statue)
        {
            statue.UpdateMaterial(BuildingUpgradeLevel);
            GuiManager.Current?.m_tempMaterialReference = -1;
        }
    }

    /// <summary>The little hop of an instant upgrade.</summary>
    public void StartAnim()
    {
        Anim.Set("Active", true);
        After(0.1f, () =>
        {
            Anim.Set("Active", false);
            RecordLevel();
        });
    }

    protected override void OnFrame()
    {
        if (InUpgradeTransition)
        {
            _upgradeTransitionTimer += Time.Delta;
            // A level changed again during the wait is picked up here: going from 1 to 2 and then
            // 3 within the 0.6 seconds plays one effect and shows 3.
            if (_upgradeTransitionTimer > UpgradeEffectSeconds)
            {
                InUpgradeTransition = false;
                ShowLevel(BuildingUpgradeLevel);
            }
        }
        else if (BuildingUpgradeLevel != LastBuildingUpgradeLevel)
        {
            pfbUpgradeFX?.Spawn(Node.Position, Quaternion.Identity).LocalScale = new Vector3(1f + 0.1f * BuildingUpgradeLevel);
            (InUpgradeTransition, _upgradeTransitionTimer) = (true, 0f);
        }
    }

    private void ShowLevel(int level)
    {
        LastBuildingUpgradeLevel = level;
        // The comparison rests on the order of eBuilding. Kinds outside it load nothing here; a
        // node with a StatueSelector gets its model from SetStatueMaterial below.
        if (BuildingType is <= eBuilding.GamblingWheel or eBuilding.RubbleSmall or eBuilding.RubbleLarge)
        {
            LoadFromResources(BuildingType, level);
        }

        ToggleSparringGroup(level);
        SetFlagLevel(level);
        SetStatueMaterial();
    }

    /// <summary>
    /// Levels count from 0 here but from 1 in Stats, so level 2 is recorded as 3. Other kinds
    /// record nothing.
    /// </summary>
    private void RecordLevel()
    {
        if (BuildingType == eBuilding.SoldiersTraining)
        {
            Stats.Current?.CurrentCombatTrainingLevel = BuildingUpgradeLevel + 1;
        }
        else if (BuildingType == eBuilding.GamblingWheel)
        {
            Stats.Current?.CurrentGamblingWheelLevel = BuildingUpgradeLevel + 1;
        }
    }

    private void ShowNextRubble()
    {
        if (_rubbleTypes.Count > 0)
        {
            // With three variants the stored index runs 0, 1, 2, 0; without Stats the first
            // variant is shown.
            var variant = Stats.Current?.ranIdx ?? 0;
            ShowModel(_rubbleTypes[variant]);
            Stats.Current?.ranIdx = (variant + 1) % _rubbleTypes.Count;
        }
    }
}
