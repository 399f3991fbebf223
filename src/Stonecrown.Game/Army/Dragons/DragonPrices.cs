/*
 * Prices a step in two ways. Below Evolved, _upgradeTimer holds the seconds left and gold rises
 * with the level; from Evolved on, it holds battles fought, and the gold comes from the
 * DragonAttack unit's upgrade costs.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>What a dragon's next step costs: gold once it is ready for it, and mana before.</summary>
/// <param name="Gold">-1 when the sheet has no price.</param>
public readonly record struct DragonPrices(int Gold, int Mana, bool IsReady)
{
    private const int GoldPerYoungLevel = 125;
    private const float SecondsPerMana = 30f;
    private const int ManaPerBattle = 20;

    public static int BattlesUntilNextLevel(DragonSkinData dsd) => DragonSkinManager.m_battlesPerLevel * dsd.GetLevel(includeEgg: false);

    public static DragonPrices Of(DragonSkinData dsd)
    {
        if (dsd._currLevel < DragonSkinData.Evolved)
        {
            // With 90 seconds left the mana is 90 / 30 = 3; at zero or below it is 0 and the
            // dragon is ready.
            return new(GoldPerYoungLevel * dsd._currLevel, (int)MathF.Max(0f, dsd._upgradeTimer / SecondsPerMana), dsd._upgradeTimer <= 0f);
        }

        var (gold, missing) = (GetGoldCost(dsd), BattlesUntilNextLevel(dsd) - (int)dsd._upgradeTimer);
        // Mana covers both the missing battles and the gold: 3 missing battles make 60, plus the
        // gold divided by the setting.
        return new(gold, missing < 1 ? 0 : ManaPerBattle * missing + (int)(gold / SettingsManager.GetFloat("MANACOMPLETION_COST_GOLD")), missing < 1);
    }

    private static int GetGoldCost(DragonSkinData dsd)
    {
        var costs = BattleUnitDataManager.GetBattleUnitData(eBattleUnit.DragonAttack)!.UpgradeCostParams[dsd.GetLevel(includeEgg: false) - 1];
        // Only the first comma-separated entry counts, so "Gold:500,Other:2" gives 500.
        if (costs.Split(',')[0].Split(':') is ["Gold", var amount] && int.TryParse(amount, out var gold))
        {
            return gold;
        }

        Log.Warning("Couldn't get upgrade cost for Dragons!");
        return -1;
    }
}
