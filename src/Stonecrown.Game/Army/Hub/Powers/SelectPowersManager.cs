using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Army.Hub.Powers;

/// <summary>The two ways out of the panel of dragon powers.</summary>
public sealed class SelectPowersManager(GuiManager gui) : Component
{
    public void OnBackButton() => gui.HideAvailablePowers();

    public void OnButtonGo()
    {
        gui.HideAvailablePowers();
        gui.ShowSelectBattleUnits(SelectBattleUnitsManager.ArenaTab);
    }
}
