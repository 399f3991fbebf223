/*
 * Fills the upgrade panel for the card in Slot and keeps it up to date. OnEnable remembers the
 * card's level in m_InitUpgradeLevel, writes what depends on that level and ends in Refresh, which
 * writes what moves with the timer and the player's stock. OnFrame compares the remembered level
 * with the live one and rebuilds the whole panel only when they differ. Levels count from 0 in the
 * data and from 1 on screen.
 */
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;

namespace Stonecrown.Game.Army.Units;

public sealed partial class UpgradeBattleUnitsManager
{
    /// <summary>
    /// Indexed by the number of the row's UnlockCheck, so the order matters. A value outside the
    /// array means that no island is needed and the card can be bought for gold.
    /// </summary>
    private static readonly string[] IslandNames = ["AREANAME_MAIN", "AREANAME_DESERT", "AREANAME_TROPICAL", "AREANAME_ICE", "AREANAME_CRAGGY"];

    /// <summary>
    /// Kept in the order of the cost lines, because OnButtonCommodity finds a pressed line here by
    /// its index.
    /// </summary>
    private List<(string Key, int Amount)> _costs = [];
    private int m_InitUpgradeLevel;

    public Label Heading { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Label CurrentLevel { get; set; } = null!;

    public Label NextLevel { get; set; } = null!;

    public IReadOnlyList<FigureLine> Figures { get; set; } = [];

    public IReadOnlyList<CostLine> Costs { get; set; } = [];

    public Widget m_UpgradePanel { get; set; } = null!;

    public Button m_btnUpgrade { get; set; } = null!;

    public AmountButton m_btnInstantUpgrade { get; set; } = null!;

    /// <summary>The panel's close button, which a lesson holds shut.</summary>
    public Button m_btnBack { get; set; } = null!;

    public AmountButton m_btnUnlock { get; set; } = null!;

    public Label m_txtIslandUnlock { get; set; } = null!;

    public Label m_txtUpgradeTimer { get; set; } = null!;

    public Label m_txtUpgradeBarracks { get; set; } = null!;

    protected override void OnEnable()
    {
        var (row, level, isOwned) = (Row, m_InitUpgradeLevel = Player.CurBattleUnitUpgradeLevel[Slot], Player.UnitBought[Slot] > 0);
        BuildingFigure[] FiguresAt(int at) => row.Type.IsSpell() ? UnitFacts.OfSpell(row, at) : UnitFacts.OfFighter(row, at, row.DamagePersonMachineCastle.Max());

        gui.ShowLowerCommodityInfoMight(true);
        // The description takes the second figure as {0} and the first, without its percent sign,
        // as {1}, so there must be at least two.
        var figures = FiguresAt(level);
        // A card not yet owned shows dashes as its present figures and its stored level's figures
        // as the next ones. At the last level both columns match, since NextLevelOf goes no
        // higher.
        FigureLine.Fill(Figures, isOwned ? figures : [.. figures.Select(figure => figure with { Value = "-" })], isOwned ? FiguresAt(NextLevelOf(Slot)) : figures);
        (Heading.Text, Description.Text) = (row.Name, string.Format(UnitFacts.Description(row), figures[1].Value, figures[0].Value.TrimEnd('%')));
        Picture.Show(UnitFacts.Picture(row, level));
        (CurrentLevel.Text, NextLevel.Text) = !isOwned ? ("Level 0", "Level 1") : ("Level " + (level + 1), level < BattleUnitData.LastLevel ? "Level " + (level + 2) : "Max");

        var island = IslandNames.ElementAtOrDefault((int)row.UnlockCheck);
        (m_UpgradePanel.Active, m_btnUnlock.Active, m_txtIslandUnlock.Active) = (isOwned, !isOwned && island is null, !isOwned && island is not null);
        m_txtIslandUnlock.Text = island is null ? "" : TextManager.Format("BATTLEUNIT_ISLAND_UNLOCK", TextManager.GetText(island));
        _costs = UnitFacts.UpgradeCosts(row, NextLevelOf(Slot));
        Refresh();
    }

    protected override void OnFrame()
    {
        if (Player.CurBattleUnitUpgradeLevel[Slot] == m_InitUpgradeLevel)
        {
            Refresh();
        }
        else
        {
            // The level has risen while the panel was open, so the figures, picture and costs are
            // stale as well.
            OnEnable();
        }
    }

    private void Refresh()
    {
        // The training ground must be one above the index of the next level: a card at index 0
        // rises to 1 and needs ground 2.
        var (timer, price, groundNeeded) = (Player.CurBattleUnitUpgradeLevelTimers[Slot], InstantCostOf(Slot), NextLevelOf(Slot) + 1);
        var canRise = m_InitUpgradeLevel < BattleUnitData.LastLevel && Player.CurrentCombatTrainingLevel >= groundNeeded;
        CostLine.Fill(Costs, _costs);
        m_txtUpgradeBarracks.Active = m_UpgradePanel.Active && Player.CurrentCombatTrainingLevel < groundNeeded;
        m_txtUpgradeBarracks.Text = TextManager.Format("UNIT_NEEDS_GROUND", groundNeeded);
        // A running timer shows the time left, cut to whole seconds; otherwise the label shows how
        // long the next level would take.
        m_txtUpgradeTimer.Text = PreHelpers.GetClockString(timer > 0f ? (int)timer : Row.UpgradeTime[NextLevelOf(Slot)]);
        // A running timer blocks only this button. The instant upgrade stays open, priced by the
        // time that is left.
        m_btnUpgrade.Interactable = canRise && timer <= 0f && !_costs.Exists(BuildingCosts.IsShort);
        // A lesson that leads to the timed upgrade holds the instant one and the way out, and they look it.
        m_btnInstantUpgrade.Interactable = canRise && Player.Mana >= price && !m_bOnboardingMode;
        m_btnBack.Interactable = !m_bOnboardingMode;
        m_btnInstantUpgrade.Price.ShowPrice(price, (long)Player.Mana);
        m_btnUnlock.Interactable = Player.Gold >= Row.CostGold[0];
        m_btnUnlock.Price.ShowPrice(Row.CostGold[0], (long)Player.Gold);
    }
}
