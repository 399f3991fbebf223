using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Gui;

/// <remarks>The hooks by which the kit's shop tabs hand its training queue between the menu and the processor.</remarks>
public sealed partial class Relay
{
    /// <summary>The kit's training menu; the kingdom has none.</summary>
    public Node? MenuUnit { get; set; }

    /// <summary>The kit's training processor.</summary>
    public Node? UnitProc { get; set; }

    /// <summary>The creatures tab is shown: the menu takes the queue back.</summary>
    public void ActivateUnitMenu()
    {
        if (currentTab != 2 || MenuUnit is null)
        {
            return;
        }

        MenuUnit.Active = true;
        MenuUnit.Require<Kit.Menus.MenuUnit>().LoadValuesfromProc();
    }

    /// <summary>The creatures tab is left: the processor takes the queue.</summary>
    public void ActivateUnitProc()
    {
        if (UnitProc is null || MenuUnit is null)
        {
            return;
        }

        UnitProc.Active = true;
        MenuUnit.Require<Kit.Menus.MenuUnit>().PassValuestoProc();
    }
}
