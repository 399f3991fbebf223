using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Placement;

namespace Stonecrown.Game.Foundation.Scenes;

// The numbered panels of the first menus. The kingdom opens its own through GuiManager and hands none over here.
public sealed partial class MainMenu
{
    public IReadOnlyList<Node> Panels { get; init; } = [];

    public Node? ConfirmationPanelObj { get; init; }

    public void OnActivateButton(int panelno)
    {
        if (TryLock())
        {
            Panels[panelno].Active = true;
            GuiManager.Current?.ShowFixedGuiElements(false);
        }
    }

    public void OnDeactivateButton(int scrno)
    {
        Panels[scrno].Active = false;
        OnDeactivateOptions();
    }

    public void OnOptions() => OnActivateButton(1);

    public void OnCloseOptions() => OnDeactivateButton(1);

    public void OnCompetition() => OnActivateButton(2);

    public void OnCloseCompetition() => OnDeactivateButton(2);

    public void OnInvite() => OnActivateButton(3);

    public void OnCloseInvite() => OnDeactivateButton(3);

    public void OnPurchase() => OnActivateButton(4);

    public void OnClosePurchase() => OnDeactivateButton(4);

    public void OnUpgrade() => OnActivateButton(5);

    public void OnCloseUpgrade() => OnDeactivateButton(5);

    public void OnCloseUnits() => OnDeactivateButton(6);

    public void OnDamage() => OnActivateButton(7);

    public void OnCloseDamage() => OnDeactivateButton(7);

    public void OnConfirmation()
    {
        _relay.pauseMovement = true;
        ConfirmationPanelObj?.Active = true;
    }

    public void OnCloseConfirmation()
    {
        _relay.pauseMovement = false;
        ConfirmationPanelObj?.Active = false;
        _relay.DelayInput();
    }

    public void OnDestroyBuilding()
    {
        BuildingCreator.Instance.Cancel();
        ConfirmationPanelObj?.Active = false;
    }

    public void OnCancelDestroyBuilding()
    {
        BuildingCreator.Instance.OK();
        ConfirmationPanelObj?.Active = false;
    }
}
