/*
 * Decides which buttons show over the selected object and carries out rotating, removing and
 * showing info. ConfigureDisplay is the centre: it asks BuildingCreator for the selection and its
 * row, picks the buttons and fills in the harvest requirements. It runs when the bar is enabled
 * and whenever SetOkButtonActive changes the state of the confirm button. Visibility and
 * interactability are separate, so limiting input to one button doesn't alter which ones are
 * shown.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using static Stonecrown.Game.Kingdom.Buildings.eBarButton;

namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The bar of buttons over the object that is selected or being placed.</summary>
public sealed class BuildingSelectManager : Component, ISingleton
{
    private static readonly PerGame<Action<Node, int>?> Removed = new();

    /// <summary>A harvestable is taken off the given island to be harvested.</summary>
    public static event Action<Node, int>? RemoveBuildingEvent
    {
        add => Removed.Value += value;
        remove => Removed.Value -= value;
    }

    /// <summary>In the order of <see cref="eBarButton"/>.</summary>
    public IReadOnlyList<Button> m_Buttons { get; set; } = [];

    public Widget HarvestRequirement { get; set; } = null!;

    /// <summary>
    /// Indexed by BuildingCosts.WorkerSlot, so the order must be builders, dwarves, mages,
    /// soldiers.
    /// </summary>
    public IReadOnlyList<string> m_HarvestRequirementTypeSprites { get; init; } = [];

    public Image m_HarvestRequirementType { get; set; } = null!;

    public Label m_HarvestRequirementQuantity { get; set; } = null!;

    public Label m_HarvestRequirementTime { get; set; } = null!;

    public SoundSource m_AudioSource { get; set; } = null!;

    public Sound? m_AudioBuildingRotated { get; init; }

    /// <summary>The spot under the pad is free.</summary>
    public bool m_OKactive { get; private set; } = true;

    public BuildingCreator m_BuildingCreator => BuildingCreator.Instance;

    /// <summary>
    /// Null without a creator, a selection or a BuildingSelector on the selected node; the methods
    /// here then do nothing.
    /// </summary>
    private BuildingSelector? Selected => BuildingCreator.Current?.GetSelectedBuilding()?.Get<BuildingSelector>();

    /// <summary>What can be done with a standing object, or with one that is being moved.</summary>
    public static IEnumerable<eBarButton> ButtonsFor(BuildingData row, int level, bool isMoving)
    {
        // The first match wins, so the order matters: a harvestable offers only Harvest, and a
        // wheel or shrine being moved gets the moving buttons, not its own. The kinds from
        // DecorPostBox on have no upgrade.
        eBarButton[] buttons = row switch
        {
            { IsHarvestable: true } => [Harvest],
            _ when isMoving => [Confirm, Info, PutBack],
            { Type: eBuildingType.GamblingWheel } => [Rotate, Move, Upgrade, Info, Spin],
            { Type: eBuildingType.Shrine } => [Move, Upgrade, Info],
            { Type: eBuildingType.NULL } => [Rotate, Move, Upgrade, Info],
            { Kind: >= eBuilding.DecorPostBox } => [Rotate, Move, Remove, Info],
            _ => [Rotate, Move, Upgrade, Remove, Info],
        };
        // At level 9, counted from 0, there is nothing left to upgrade to; the other buttons stay.
        return buttons.Where(button => button != Upgrade || level != BuildingData.LastLevel);
    }

    public void ConfigureDisplay()
    {
        // Without a selection or a row, the bar keeps what it last showed.
        if (Selected is not { } selected || m_BuildingCreator.GetSelectedBuildingTypeInfo() is not { } row)
        {
            return;
        }

        var isStanding = m_BuildingCreator.IsReselect;
        // IsReselect tells a standing object from a purchase still being placed, which can only be
        // turned, called off or confirmed.
        var shown = isStanding ? ButtonsFor(row, selected.BuildingUpgradeLevel, m_BuildingCreator.IsMovingPadActive()) : [Rotate, Remove, Confirm];
        for (var i = 0; i < m_Buttons.Count; i++)
        {
            // A button's position is its eBarButton value, so the list must follow the enum.
            // Confirm also needs a free spot.
            m_Buttons[i].Active = shown.Contains((eBarButton)i) && (i != (int)Confirm || m_OKactive);
        }

        // One button serves two purposes; OnRemove makes the same IsReselect test, so label and
        // action agree.
        m_Buttons[(int)Remove].Text = TextManager.GetText(isStanding ? "BAR_REMOVE" : "BAR_CANCEL");
        m_Buttons[(int)Remove].Icon?.Show(isStanding ? "Remove" : "Cross");
        HarvestRequirement.Active = isStanding && row.IsHarvestable;
        if (HarvestRequirement.Active)
        {
            // Called here to fill in the worker picture and count; its answer is not used.
            CheckHarvestRequirements(row);
            var seconds = BuildingCreator.BuildSeconds(row, 0);
            // Minutes and seconds: 95 seconds gives 95 / 60 = 1 and 95 % 60 = 35, shown as 01:35.
            m_HarvestRequirementTime.Text = $"{seconds / 60 % 60:D2}:{seconds % 60:D2}";
        }
    }

    /// <summary>
    /// The flag is set first because ConfigureDisplay reads it to show or hide Confirm.
    /// </summary>
    public void SetOkButtonActive(bool isActive)
    {
        m_OKactive = isActive;
        ConfigureDisplay();
    }

    /// <summary>
    /// Shows the button whatever the selection is, until the next ConfigureDisplay decides again.
    /// </summary>
    public void EnableButton(int idx) => m_Buttons[idx].Active = true;

    /// <summary>
    /// The limit outlasts ConfigureDisplay, which changes only Active; EnableAllInteraction lifts
    /// it.
    /// </summary>
    public void EnableSingleInteraction(int idx) => AllowButtons(button => button == idx);

    public void EnableAllInteraction() => AllowButtons(_ => true);

    /// <summary>Shows the workers that a harvest needs, and tells whether the player can start it.</summary>
    public bool CheckHarvestRequirements(BuildingData row)
    {
        var costs = BuildingCosts.Of(row, 0).Take(4).ToList();
        // With no worker among the costs, FindLast gives the default pair, whose key is null, and
        // the display is hidden. With several kinds the last is shown: Builders 2, Mages 1 shows
        // the mage as x1.
        var (workers, count) = costs.FindLast(cost => BuildingCosts.WorkerSlot(cost.Key) >= 0);
        m_HarvestRequirementType.Active = m_HarvestRequirementQuantity.Active = workers is not null;
        if (workers is not null)
        {
            m_HarvestRequirementType.Show(m_HarvestRequirementTypeSprites[BuildingCosts.WorkerSlot(workers)]);
            m_HarvestRequirementQuantity.Text = "x" + count;
        }

        // Compares with Held, not Shown, so counters that are still running don't affect the
        // answer. No costs at all counts as affordable.
        return costs.TrueForAll(cost => BuildingCosts.Held(cost.Key) >= cost.Amount);
    }

    /// <summary>
    /// A harvestable leaves its island while it is cleared. The harvest itself is started from the upgrade panel, which tests its
    /// cost first; the bar's harvest button opens that panel.
    /// </summary>
    public static void OnTakenForHarvest(BuildingSelector harvestable)
    {
        // The node is not hidden here; that is left to the event's handlers, which get the current
        // island's id.
        Removed.Value?.Invoke(harvestable.Node, Stats.Instance.CurrentIslandId);
        Log.Debug("Hiding building at: " + harvestable.Node.Position);
    }

    public void RotateObject()
    {
        if (Selected?.Node is { } building)
        {
            // Rounding first keeps small float errors from adding up over many turns: 89.9999
            // becomes 90, then 180.
            building.Rotation = Quaternion.FromYaw(MathF.Round(building.Angles.Y) + 90f);
            m_AudioSource.PlayOnce(m_AudioBuildingRotated, 0.3f);
        }
    }

    /// <summary>A purchase is simply called off; a standing building is only pulled down after asking.</summary>
    public void OnRemove()
    {
        if (m_BuildingCreator.IsReselect)
        {
            GuiManager.Instance.ShowConfirmation();
        }
        else
        {
            m_BuildingCreator.Cancel();
        }
    }

    public void OnInfo()
    {
        if (Selected is { } selected)
        {
            GuiManager.Instance.ShowInfo(selected.BuildingType, selected.BuildingUpgradeLevel);
        }
    }

    /// <summary>
    /// Clears a blocked Confirm left from the last use, and draws the bar for the present
    /// selection.
    /// </summary>
    protected override void OnEnable() => SetOkButtonActive(true);

    /// <summary>
    /// Closing the bar opens the active quest display again, if there is one.
    /// </summary>
    protected override void OnDisable() => ActiveQuestManager.Current?.Open();

    private void AllowButtons(Func<int, bool> isAllowed)
    {
        for (var i = 0; i < m_Buttons.Count; i++)
        {
            m_Buttons[i].Interactable = isAllowed(i);
        }
    }
}
