using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Army.Hub;

/// <summary>One kind of unit in the hub's list.</summary>
public sealed class HubUnitEntry
{
    public Widget Root { get; set; } = null!;

    /// <summary>The whole card, which opens the drop-down.</summary>
    public Button Button { get; set; } = null!;

    public Image sprItemIcon { get; set; } = null!;

    public Image sprItemIconGreyed { get; set; } = null!;

    /// <summary>The drop-down with <see cref="Use"/> and <see cref="Upgrade"/>.</summary>
    public Widget InfoPanel { get; set; } = null!;

    public Widget InfoPanelBG { get; set; } = null!;

    public Button Use { get; set; } = null!;

    public Button Upgrade { get; set; } = null!;

    /// <summary>The padlock on a kind that is not owned.</summary>
    public Widget sprBanner { get; set; } = null!;

    /// <summary>Shown during an upgrade, with the levels before and after.</summary>
    public Widget pFXBannerPulse { get; set; } = null!;

    public Label LevelBefore { get; set; } = null!;

    public Label LevelAfter { get; set; } = null!;

    public Label txtItemName { get; set; } = null!;

    public Label txtItemUpgradeLevel { get; set; } = null!;

    public Label txtUpgradeTimer { get; set; } = null!;

    public Widget sprItemSelected { get; set; } = null!;

    public void Show(string name, int level, float upgradeSecondsLeft, bool isOwned)
    {
        var isUpgrading = upgradeSecondsLeft > 0f;
        txtItemName.Text = name;
        pFXBannerPulse.Active = txtUpgradeTimer.Active = isUpgrading;
        txtItemUpgradeLevel.Active = !isUpgrading;
        txtItemUpgradeLevel.Text = LevelBefore.Text = $"{level + 1}";
        if (isUpgrading)
        {
            (txtUpgradeTimer.Text, LevelAfter.Text) = (PreHelpers.GetTimeString((int)upgradeSecondsLeft), $"{level + 2}");
        }

        sprItemIcon.Active = isOwned;
        sprItemIconGreyed.Active = sprBanner.Active = !isOwned;
    }
}
