/*
 * Fills a panel with the kingdom's progress towards its next level, counted in trophies, and
 * animates its bar. OnEnable reads the level and experience from Stats, writes the labels, empties
 * the bar and sets the target that OnFrame then moves it towards. The figures are read only then,
 * so a change while the panel is open shows at the next opening.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Upgrades;

/// <summary>Tells how far the kingdom is from its next level.</summary>
public sealed class UpgradeHelpManager(GuiManager gui) : Component
{
    private const int ExperiencePerTrophy = 1000;
    private const float m_fillspeed = 0.5f;

    private float m_targetFillAmount;

    public Label KingdomLevel { get; set; } = null!;

    public Label Remaining { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    public void OnCloseButtonPressed() => gui.HideUpgradeHelp();

    public void OpenBattlePanel()
    {
        gui.HideUpgradeHelp();
        gui.ShowSelectBattleUnits(0);
    }

    protected override void OnEnable()
    {
        var level = Stats.Instance.CurrentDragonLevel;
        var isTop = level >= Stats.TopKingdomLevel;
        // Both figures are cut down to whole trophies before they are compared, so 2,999
        // experience counts as 2.
        var required = isTop ? 0 : SettingsManager.GetInt("LEVELUP_XPREQUIRED_" + (level + 1)) / ExperiencePerTrophy;
        var have = (int)Stats.Instance.Experience / ExperiencePerTrophy;
        KingdomLevel.Text = TextManager.Format("KINGDOM_LEVEL", level);
        Remaining.Text = isTop ? TextManager.GetText("HUD_TOP_LEVEL") : TextManager.Format("PROGRESS PANEL_TROPHIESREMAINING", required - have);
        (Bar.Text, Bar.Fraction, m_targetFillAmount) = (isTop ? $"{have}" : have + " / " + required, 0f, isTop ? 1f : (float)have / required);
        gui.ShowLowerCommodityInfo(false);
    }

    /// <summary>
    /// Each frame goes halfway to a point 0.05 past the target, since halving the distance to the
    /// target itself would only creep up on it. For 0.4 the bar runs 0.225, 0.3375, 0.39375 and
    /// then stops at 0.4.
    /// </summary>
    protected override void OnFrame() => Bar.Fraction = MathF.Min(m_targetFillAmount, float.Lerp(Bar.Fraction, m_targetFillAmount + 0.05f, m_fillspeed));

    protected override void OnDisable()
    {
        gui.ShowCommodityBars(true);
        gui.ShowLowerCommodityInfo(false);
    }
}
