/*
 * Opens and closes the panels through Switch, which hides the other interface elements while a
 * panel is up. The relay's pauseInput doubles as the lock: opening sets it, so a second panel is
 * refused until closing clears it.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The two panels of the old squad battle. The first interface element always stays.</summary>
public sealed class MainMenuBattle(IReadOnlyList<Node> interfaceElements, IReadOnlyList<Node> panels) : Component
{
    private const int UnitsPanel = 0;
    private const int OptionsPanel = 1;
    private const int UnitsElement = 3;

    private static Relay relay => Relay.Instance;

    public void OnActivateButton(int panelno)
    {
        if (!relay.pauseInput)
        {
            Switch(panelno, isOpen: true);
        }
    }

    public void OnDeactivateButton(int panelno) => Switch(panelno, isOpen: false);

    public void OnUnits()
    {
        OnActivateButton(UnitsPanel);
        // Has to follow the opening, because Switch has just hidden this element with the rest.
        interfaceElements[UnitsElement].Active = true;
    }

    public void OnCloseUnits() => Close(UnitsPanel);

    public void OnOptions() => OnActivateButton(OptionsPanel);

    public void OnCloseOptions() => Close(OptionsPanel);

    public void ExitGame() => World.Current.QuitRequested = true;

    private void Close(int panelno)
    {
        OnDeactivateButton(panelno);
        relay.DelayInput();
    }

    private void Switch(int panelno, bool isOpen)
    {
        panels[panelno].Active = relay.pauseInput = isOpen;
        // Closing turns on each element after the first, whatever its state was before the panel
        // opened.
        foreach (var element in interfaceElements.Skip(1))
        {
            element.Active = !isOpen;
        }
    }
}
