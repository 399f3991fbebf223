namespace Stonecrown.Game;

/// <summary>The HUD's build button. The tutorial skips its menu and goes straight to the buildings.</summary>
public sealed class BuildGUIController : Component
{
    public HudDrawer Menu { get; set; } = null!;

    public void OnButtonBuild()
    {
        if (GuiManager.Instance._onBoardingMode)
        {
            GuiManager.Instance.ShowShop(0);
        }
        else
        {
            Menu.Toggle();
        }
    }
}
