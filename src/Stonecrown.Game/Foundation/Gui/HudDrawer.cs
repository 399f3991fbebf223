using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Foundation.Gui;

/// <summary>A tray of buttons that springs out of one on the HUD, and goes back when a panel opens.</summary>
public sealed class HudDrawer : Component
{
    /// <summary>Carries an animator with the state "Open".</summary>
    public Widget Tray { get; set; } = null!;

    public bool IsOpen => Tray.Active;

    public void Open()
    {
        Tray.Active = true;
        Tray.Require<Animator>().PlayFrom("Open", 0f);
    }

    public void Close() => Tray.Active = false;

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    protected override void OnFrame()
    {
        if (IsOpen && GuiManager.Instance.IsPanelActive())
        {
            Close();
        }
    }
}
