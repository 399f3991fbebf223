using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>The small hub that leads on to the buildings or the decorations.</summary>
public sealed class PanelConstruction(GuiManager gui) : Component
{
    public void OnBuildingsButton()
    {
        gui.HideConstruction();
        gui.ShowShop(0);
    }

    public void OnDecorationsButton()
    {
        gui.HideConstruction();
        gui.ShowDecoration();
    }

    public void OnBackButton() => gui.HideConstruction();
}
