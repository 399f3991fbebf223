namespace Stonecrown.Game;

/// <summary>
/// The HUD's build button. The tutorial skips its menu and goes straight to the buildings, or to the decorations while a lesson
/// blocks building.
/// </summary>
public sealed class BuildGUIController : Component
{
    public HudDrawer Menu { get; set; } = null!;

    public void OnButtonBuild()
    {
        if (GuiManager.Instance._onBoardingMode && OnBoardingManager.Current is { m_bBlockBuilding: true })
        {
            GuiManager.Instance.ShowDecoration();
        }
        else if (GuiManager.Instance._onBoardingMode)
        {
            GuiManager.Instance.ShowShop(0);
        }
        else
        {
            // The tray goes back whenever a panel is up, and a selected building keeps its bar up: let go of it first,
            // as a tap on the ground would, so that the first press opens the tray.
            if (!Menu.IsOpen)
            {
                CameraHub.Current?.DeselectBuildings();
            }

            Menu.Toggle();
        }
    }
}
