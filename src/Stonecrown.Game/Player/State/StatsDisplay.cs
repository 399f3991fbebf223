/*
 * Draws the player's amounts, level, trophies and trophy boost on the HUD. Stats.UpdateUI pushes
 * the whole state into Show, and nothing here reads it in between, so a change appears at the next
 * push. Only the gauges work between pushes, when OnFrame settles them by the frame's time.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Player.State;

/// <summary>The widgets of the HUD in which <see cref="Stats.UpdateUI"/> shows the player's state.</summary>
public sealed class StatsDisplay : Component, ISingleton
{
    /// <summary>The last tenth of the bar stays empty, so that it never looks full before the level is won.</summary>
    private const float ExperienceBarShare = 0.9f;

    /// <summary>
    /// The widgets declared non-null must be set before the first Show or frame, as they are used
    /// without a check; the nullable labels may be left out.
    /// </summary>
    public StockGauge Stone { get; set; } = null!;

    public StockGauge Gold { get; set; } = null!;

    public StockGauge Mana { get; set; } = null!;

    public Label TxtDragonLevel { get; set; } = null!;

    public Label TxtCurXP { get; set; } = null!;

    public ProgressBar ImgExperienceBar { get; set; } = null!;

    public Label TxtTrophyCount { get; set; } = null!;

    /// <summary>Shown while the temporary trophy boost runs.</summary>
    public List<Node> BattleOfferButtons { get; } = [];

    public List<Label> TxtBattleOfferMultipliers { get; } = [];

    public Label? TxtBattleOfferCountdown { get; set; }

    public Label? _txtBattleChestTrophies { get; set; }

    internal void Show(Stats stats)
    {
        Stone.Show(stats.Stone, stats.MaxStorageStone);
        Gold.Show(stats.Gold, stats.MaxStorageGold);
        Mana.Show(stats.Mana, stats.ManaStorage);
        TxtDragonLevel.Text = $"{stats.CurrentDragonLevel}";
        TxtCurXP.Text = stats.CurrentDragonLevel >= Stats.TopKingdomLevel ? $"{stats.Experience} XP" : $"{stats.Experience}/{stats.NextXP} XP";
        // The cast avoids a whole-number division, which would give 0 until the level is won. 500
        // of 1000 XP fills 0.45 of the bar, and 1000 or more fills 0.9.
        ImgExperienceBar.Fraction = MathF.Min(1f, (float)stats.Experience / stats.NextXP) * ExperienceBarShare;
        TxtTrophyCount.Text = stats.GetTrophyStatsString();
        _txtBattleChestTrophies?.Text = $"{stats._BattleChestBattles}/{Stats.BattlesPerChest}";
        ShowTrophyBoost(stats);
    }

    protected override void OnFrame()
    {
        Stone.Settle(Time.Delta);
        Gold.Settle(Time.Delta);
        Mana.Settle(Time.Delta);
    }

    private void ShowTrophyBoost(Stats stats)
    {
        BattleOfferButtons.ForEach(button => button.Active = stats.BattleOfferTimer > 0f);
        if (stats.BattleOfferTimer > 0f)
        {
            // Fractions are dropped, so 90.7 seconds show as 01:30, and the last half second as
            // 00:00 with the buttons still active.
            var left = TimeSpan.FromSeconds((int)stats.BattleOfferTimer);
            TxtBattleOfferCountdown?.Text = $"{left.Minutes:D2}:{left.Seconds:D2}";
            TxtBattleOfferMultipliers.ForEach(label => label.Text = $"<size=17>x</size>{stats.BattleOfferRewardMultiplier}");
        }
    }
}
