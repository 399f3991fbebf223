using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Foundation.Scenes;

// The numbered panels of the first menus. The kingdom opens its own through GuiManager and hands none over here.
public sealed partial class MainMenu
{
    public IReadOnlyList<Node> Panels { get; init; } = [];

    public void OnActivateButton(int panelno)
    {
        if (TryLock())
        {
            Panels[panelno].Active = true;
            GuiManager.Current?.ShowFixedGuiElements(false);
        }
    }

    public void OnOptions() => OnActivateButton(1);

    public void OnCompetition() => OnActivateButton(2);

    public void OnPurchase() => OnActivateButton(4);

}
