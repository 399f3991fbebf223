namespace Stonecrown.Game.Kit;

/// <summary>The kit screen's purses and counters: gold, mana, population, builders, experience and the units at home.</summary>
public sealed class KitPurses : Component
{
    public StockGauge Gold { get; set; } = null!;

    public StockGauge Mana { get; set; } = null!;

    public Label Population { get; set; } = null!;

    public Label Builders { get; set; } = null!;

    public Label Experience { get; set; } = null!;

    /// <summary>Units at home, one per kit unit type.</summary>
    public List<Label> UnitsAtHome { get; } = [];

    protected override void OnFrame()
    {
        if (Stats.Current is not { } stats)
        {
            return;
        }

        Gold.Show(stats.Gold, stats.MaxStorageGold);
        Mana.Show(stats.Mana, stats.ManaStorage);
        Gold.Settle(Time.Delta);
        Mana.Settle(Time.Delta);
        Population.Text = $"{stats.CurrentPopulationNo}/{stats.MaxPopulationNo}";
        Builders.Text = $"{stats.ZaruvuNo}";
        Experience.Text = $"{stats.Experience} XP";
        for (var unit = 0; unit < UnitsAtHome.Count; unit++)
        {
            UnitsAtHome[unit].Text = $"{stats.ExistingUnits[unit]}";
        }
    }
}
