using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Player.State;

/// <summary>What it costs in mana not to wait, and not to pay.</summary>
public static class ManaPrices
{
    /// <summary>By the started minute.</summary>
    public static int OfTime(int seconds) => Started(seconds, 60) * SettingsManager.GetInt("MANACOMPLETION_COST_PERMINUTE");

    /// <summary>Whatever has no rate in the settings, such as workers, is free.</summary>
    public static int OfCosts(IEnumerable<(string Key, int Amount)> costs) => costs.Sum(cost =>
    {
        var rate = "MANACOMPLETION_COST_" + cost.Key.ToUpperInvariant();
        return SettingsManager.IsSettingAvailable(rate) ? Started(cost.Amount, SettingsManager.GetInt(rate)) : 0;
    });

    private static int Started(int amount, int unit) => unit == 0 ? 0 : (amount + unit - 1) / unit;
}
