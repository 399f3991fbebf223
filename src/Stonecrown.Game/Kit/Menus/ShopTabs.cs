using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>The kit shop's four tabs: treasure, buildings, creatures and artifacts. The creatures tab holds the training menu.</summary>
public sealed class ShopTabs : Component
{
    public const int _noTabs = 4;
    public const int CreaturesTab = 2;

    private Relay? _relay;

    /// <summary>0 treasure, 1 buildings, 2 creatures, 3 artifacts.</summary>
    public int CurSelection { get; set; } = 1;

    public int PrevSelection { get; set; } = 1;

    public List<Widget> LabelsSelected { get; } = [];

    public List<Widget> LabelsIdle { get; } = [];

    public List<Widget> Tabs { get; } = [];

    /// <summary>One per position of the building catalogue.</summary>
    public List<Label> BuildingPriceLbs { get; } = [];

    public void OnTreasureTab() => Choose(0);

    public void OnBuildingsTab() => Choose(1);

    public void OnCreaturesTab() => Choose(CreaturesTab);

    public void OnArtifactsTab() => Choose(3);

    public void SelectTab()
    {
        if (CurSelection == PrevSelection || _relay is null)
        {
            return;
        }

        _relay.currentTab = CurSelection;
        (LabelsIdle[PrevSelection].Active, LabelsSelected[PrevSelection].Active) = (true, false);
        (LabelsIdle[CurSelection].Active, LabelsSelected[CurSelection].Active) = (false, true);
        SwitchTab();
        PrevSelection = CurSelection;
    }

    public void SwitchTab()
    {
        if (PrevSelection == CreaturesTab)
        {
            _relay!.ActivateUnitProc();
        }
        else if (CurSelection == CreaturesTab)
        {
            _relay!.ActivateUnitMenu();
        }

        Tabs[CurSelection].Active = true;
        Tabs[PrevSelection].Active = false;
    }

    /// <summary>The price of a building's first level, as its cost table has it.</summary>
    public static string PriceText(BuildingData row) =>
        row.ResCost[0] is { Count: > 0 } costs ? string.Join("  ", costs.Select(cost => $"{cost.Value} {cost.Key}")) : "Free";

    protected override void OnCreate()
    {
        if (ApartOnly.Refuses(this))
        {
            return;
        }

        _relay = Peers.Relay;
        for (var i = 0; i < BuildingPriceLbs.Count; i++)
        {
            var row = BuildingDataManager.GetBuildingData(i) ?? throw new InvalidOperationException($"The kit shop has a price for building {i}, which the catalogue lacks.");
            BuildingPriceLbs[i].Text = PriceText(row);
        }
    }

    /// <summary>A shop opened on the creatures tab takes the queue back, as showing the tab does.</summary>
    protected override void OnEnable()
    {
        if (CurSelection == CreaturesTab)
        {
            _relay?.ActivateUnitMenu();
        }
    }

    /// <summary>A shop closed on the creatures tab leaves the queue to the processor, as leaving the tab does.</summary>
    protected override void OnDisable()
    {
        if (CurSelection == CreaturesTab)
        {
            _relay.Alive()?.ActivateUnitProc();
        }
    }

    private void Choose(int tab)
    {
        CurSelection = tab;
        SelectTab();
    }
}
