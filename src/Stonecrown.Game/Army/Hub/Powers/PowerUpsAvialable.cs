/*
 * Holds the controls of one power button, which DragonPowerChoice fills on opening and whose
 * toggle it switches on for the chosen row.
 */
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Army.Hub.Powers;

/// <summary>One dragon power's button.</summary>
public sealed class PowerUpsAvialable
{
    public Toggle powerup { get; set; } = null!;

    public Image sprItem_active { get; set; } = null!;

    public Image sprItem_inactive { get; set; } = null!;

    public Label txtItemName { get; set; } = null!;
}
