/*
 * Shows one place of a force: the picture and level of the unit in it, or nothing once it is
 * cleared. Show and Clear switch the filled frame, and Offer separately makes the place beckon and
 * accept a press.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Fx;

namespace Stonecrown.Game.Army.Hub;

/// <summary>One place in a force.</summary>
public sealed class ForceSlot
{
    /// <summary>
    /// Marks a place without a unit. It is no valid index, so such a place needs Clear and not
    /// Show.
    /// </summary>
    public const int Empty = -1;

    public Button Button { get; set; } = null!;

    /// <summary>The frame and all within it, shown while the place is filled.</summary>
    public Widget Filled { get; set; } = null!;

    public Image sprIcon { get; set; } = null!;

    public Label Level { get; set; } = null!;

    /// <summary>Its "Active" makes the place beckon.</summary>
    public Animator Highlight { get; set; } = null!;

    public PulseButton Pulse { get; set; } = null!;

    public static string PictureOf(int unit) => $"Prefabs/BattleUnits/GUI/UpgradeLevels/{BattleUnitInfo.ValidUnitTypes[unit]}";

    public void Show(int unit, int level)
    {
        // Levels count from 0, so level 0 is shown as 1.
        sprIcon.Show(PictureOf(unit));
        (Filled.Active, Filled.Name, Level.Text) = (true, BattleUnitInfo.ValidUnitTypes[unit].ToString(), $"{level + 1}");
    }

    public void Clear() => Filled.Active = false;

    public void Offer(bool isOffered)
    {
        Highlight.Set("Active", isOffered);
        Button.Interactable = isOffered;
    }
}
