/*
 * Fills the battle page from the player's statistics. FillBattlePage writes the wins and losses,
 * then FillTroops and FillPowers write the counts and pick a favourite through Highest, where -1
 * means none and selects the fallback picture. Troop slots are shared by Troops, UnitsPlaced,
 * UnitsKilled and the label and picture lists, so their orders must agree.
 */
using System.Globalization;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Progression.Statistics;

// The page of the player's record in battle.
public sealed partial class PanelStatsManager
{
    /// <summary>
    /// Lies just past the eight slots of Troops, so FavouriteUnit, whose Zip stops at the shorter
    /// list, leaves it out.
    /// </summary>
    private const int DragonAttacksSlot = 8;

    /// <summary>The counters count figures, and some cards bring several, so each kind has a weight.</summary>
    private static readonly IReadOnlyList<(string NameKey, int Times, int Over)> Troops =
    [
        ("SOLDIER", 2, 6), ("ARCHER", 2, 6), ("SIEGE_TOWER", 6, 1), ("DWARF", 3, 3),
        ("OGRE", 4, 1), ("MAGE", 3, 3), ("BALLISTA", 5, 1), ("TURRET", 4, 1),
    ];

    public Label BattlesPlayed { get; set; } = null!;
    public Label BattlesWon { get; set; } = null!;
    public Label BattlesLost { get; set; } = null!;
    public ProgressBar WinRatio { get; set; } = null!;
    public IReadOnlyList<Label> Placements { get; set; } = null!;
    public IReadOnlyList<Label> Kills { get; set; } = null!;
    public Label TotalKills { get; set; } = null!;
    public Label PerfectWins { get; set; } = null!;
    public Label DragonAttacks { get; set; } = null!;
    public Label FavouriteUnitName { get; set; } = null!;
    public Image FavouriteUnitPicture { get; set; } = null!;
    public Label DragonPowersUsed { get; set; } = null!;
    public Label FavouritePowerName { get; set; } = null!;
    public Label FavouritePowerCount { get; set; } = null!;
    public Image FavouritePowerPicture { get; set; } = null!;
    public IReadOnlyList<string> UnitPictures { get; set; } = null!;
    public IReadOnlyList<string> PowerPictures { get; set; } = null!;
    public string NoFavouritePicture { get; set; } = null!;

    /// <summary>The slot of the troop that has been fielded most, the first of equals; -1 when none has.</summary>
    public static int FavouriteUnit(IReadOnlyList<int> placed) => Highest([.. Troops.Zip(placed, (troop, count) => count * troop.Times / troop.Over)]);

    /// <summary>
    /// IndexOf finds the first match, which settles ties for the lowest slot. The counts must not
    /// be empty, or Max throws. For troops they are weighted in whole numbers: 9 soldiers give 9 *
    /// 2 / 6 = 3, and one siege tower gives 6.
    /// </summary>
    private static int Highest(int[] counts) => counts.Max() > 0 ? Array.IndexOf(counts, counts.Max()) : -1;

    private void FillBattlePage()
    {
        var won = stats.NumBattlesWon;
        // Raises the stored count of battles to at least the wins, so the losses cannot fall below
        // zero: 5 wins against 3 visits give 5 played and 0 lost.
        var played = stats.NumVisitsBattleIsland = Math.Max(stats.NumVisitsBattleIsland, won);
        (BattlesPlayed.Text, BattlesWon.Text, BattlesLost.Text) = ($"{played}", $"Won: {won}", $"Lost: {played - won}");
        WinRatio.Fraction = played > 0 ? (float)won / played : 0f;
        // The invariant culture keeps the decimal point whatever the player's locale: 1 win in 3
        // reads 33.33%.
        WinRatio.Text = (WinRatio.Fraction * 100f).ToString("F2", CultureInfo.InvariantCulture) + "%";
        (PerfectWins.Text, DragonAttacks.Text) = ($"{stats.PerfectWins}", $"{stats.UnitsPlaced[DragonAttacksSlot]}");
        FillTroops();
        FillPowers();
    }

    private void FillTroops()
    {
        for (var slot = 0; slot < Troops.Count; slot++)
        {
            (Placements[slot].Text, Kills[slot].Text) = ($"{stats.UnitsPlaced[slot]}", $"{stats.UnitsKilled[slot]}");
        }

        TotalKills.Text = $"{stats.UnitsKilled.Sum()}";
        var favourite = FavouriteUnit(stats.UnitsPlaced);
        FavouriteUnitName.Text = favourite < 0 ? "" : TextManager.GetText(Troops[favourite].NameKey);
        FavouriteUnitPicture.Show(favourite < 0 ? NoFavouritePicture : UnitPictures[favourite]);
    }

    private void FillPowers()
    {
        var favourite = Highest(stats.DragonPowersUsed);
        (DragonPowersUsed.Text, FavouritePowerCount.Text) = ($"{stats.DragonPowersUsed.Sum()}", $"({stats.DragonPowersUsed.Max()})");
        // The key ends in the slot, counted from 0, so slot 2 reads DRAGON_POWER_02.
        FavouritePowerName.Text = TextManager.GetText(favourite < 0 ? "DRAGON_POWER_UNUSED" : $"DRAGON_POWER_0{favourite}");
        FavouritePowerPicture.Show(favourite < 0 ? NoFavouritePicture : PowerPictures[favourite]);
    }
}
