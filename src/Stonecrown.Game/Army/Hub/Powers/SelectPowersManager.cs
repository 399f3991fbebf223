namespace Stonecrown.Game;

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
