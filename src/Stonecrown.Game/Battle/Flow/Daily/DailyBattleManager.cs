using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow.Daily;

/// <summary>The day's battle: its dragon, and a castle that keeps its damage from one attempt to the next.</summary>
public static class DailyBattleManager
{
    private static readonly PerGame<(int Dragon, int MaxHP, int HP, bool IsNew, bool HasReset)> Today = new(() => (-1, 0, 0, false, false));

    /// <summary>-1 until the first reset.</summary>
    public static ref int m_dailyDragonIndex => ref Today.Value.Dragon;

    public static ref int m_dailyBattleMaxHP => ref Today.Value.MaxHP;

    public static ref int m_dailyBattleHP => ref Today.Value.HP;

    /// <summary>The player has not looked at this battle yet.</summary>
    public static ref bool m_newBattleAvailable => ref Today.Value.IsNew;

    /// <summary>The castle in the stored hand-off record is an earlier day's.</summary>
    public static ref bool m_hasReset => ref Today.Value.HasReset;

    public static void Init()
    {
        if (m_dailyDragonIndex == -1 || m_dailyBattleMaxHP == 0)
        {
            Reset();
        }
    }

    /// <summary>A day that the sheet leaves out has no castle, and so no battle.</summary>
    public static void Reset()
    {
        var challenge = DailyChallengeDataManager.GetChallengeByID(Stats.Instance.ActiveDailyBattle);
        CheckLockedDragons();
        m_dailyDragonIndex = DrawDragon(RarityOf(Chance.Between(0, 100)));
        m_dailyBattleMaxHP = m_dailyBattleHP = challenge?.m_wallHealth ?? 0;
        (m_newBattleAvailable, m_hasReset) = (challenge is not null, true);
    }

    public static void CheckLockedDragons()
    {
        CampaignManager.Init();
        GetDailyRewardDragons();
    }

    /// <summary>Marks the dragons of the login track, whose lines read stone-gold-mana-dragon.</summary>
    public static void GetDailyRewardDragons()
    {
        foreach (var reward in SettingsManager.GetLines("DAILY_REWARDS_DAY7_EXTRA"))
        {
            if (SheetRow.ParseInt(reward.Split('-').ElementAtOrDefault(3)) is > 0 and var dragon)
            {
                DragonSkinManager.GetDragonSkin(dragon)?._specialUnlock = true;
            }
        }
    }

    /// <param name="roll">From 0 to 99. The settings are running totals, and a roll on a bound takes the rarer kind.</param>
    public static eDragonRarity RarityOf(int roll) =>
        roll <= SettingsManager.GetInt("DAILY_CHALLENGE_CHANCE_LEGEND") ? eDragonRarity.LEGENDARY
        : roll <= SettingsManager.GetInt("DAILY_CHALLENGE_CHANCE_EPIC") ? eDragonRarity.EPIC
        : roll <= SettingsManager.GetInt("DAILY_CHALLENGE_CHANCE_RARE") ? eDragonRarity.RARE
        : eDragonRarity.BASIC;

    /// <summary>Any free dragon stands in for a rarity that has none, and the starter for a roster that has none at all.</summary>
    private static int DrawDragon(eDragonRarity rarity)
    {
        var free = DragonSkinManager.m_dragonSkinData.Index().Skip(1).Where(dragon => !dragon.Item._specialUnlock).ToList();
        var fitting = free.FindAll(dragon => dragon.Item._rarity == rarity);
        return free.Count == 0 ? 0 : Chance.Pick(fitting.Count > 0 ? fitting : free).Index;
    }
}
