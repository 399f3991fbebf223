using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Game.Services.Analytics;

public static partial class AnalyticsManager
{
    /// <summary>
    /// The first tutorial battle is not reported. The count of battles leaves out those of the lessons and is taken only when the
    /// battle hub opens, so a grown kingdom may carry none; the first run's own step tells that battle apart.
    /// </summary>
    private static bool ReportsBattles => TransitionManager.Current is { playerBattles: >= 1 } || BattlePreferences.FirstRunStep >= 1;

    public static void BattleReplay(string replayType) => Send("battle_replay", replayType);

    public static void BattleEmoticon(int iconIndex) => Send("battle_emote", numValue: iconIndex);

    public static void OnBattleDisconnect(string user, string causeEnum, int battleDuration, int unitCount) =>
        Send("battle_disconnect", user, unitCount, causeEnum, battleDuration);

    /// <summary>Here the dragon leads both lists.</summary>
    public static void BattleStartEvent(IReadOnlyList<int> units, IReadOnlyList<int> levels, bool wasBotBattle)
    {
        if (!ReportsBattles)
        {
            return;
        }

        var (battleType, levelSuffix) = DescribeBattle(wasBotBattle);
        var skin = DragonSkinManager.m_curSkin;
        var (unitList, levelList) = ListForce([skin, .. units], [DragonSkinManager.GetDragonSkin(skin)?.GetLevel(false) ?? 0, .. levels]);
        Send(Scripts.Event, Builder.EventData("battle_start", levelSuffix, metadata: battleType, units: unitList, unitLevels: levelList));
    }

    /// <summary>The outcome is 1 for a win, 0 for a loss and -1 for a surrender. A live battle's winner also reports for the loser.</summary>
    public static void BattleOverEvent(
        IReadOnlyList<int> playerUnits, IReadOnlyList<int> playerUnitLevels, int outcome, bool wasBotBattle, int battleDuration, AnalyticsSubject? onBehalfOf = null)
    {
        if (!ReportsBattles)
        {
            Log.Debug("No battle analytics is sent for the first tutorial battle.");
            return;
        }

        var (battleType, levelSuffix) = DescribeBattle(wasBotBattle);
        var (units, levels) = ListForce(playerUnits, playerUnitLevels);
        Send(Scripts.Event, onBehalfOf is null
            ? Builder.EventData("battle_end", levelSuffix, outcome, battleType, units, levels, battleDuration)
            : Builder.EventData(onBehalfOf, "battle_end", levelSuffix, outcome, battleType, units, levels, battleDuration));
    }

    private static (string BattleType, string LevelSuffix) DescribeBattle(bool wasBotBattle) => Preferences.GetString("BattleType") switch
    {
        var type when type.Contains("ARENA") => (wasBotBattle ? type + "_BOT" : type, ""),
        var type when type.Contains("DAILY") => ("DAILY", type[^2..]),
        var type when type.Contains("CAMPAIGN") => ("CAMPAIGN", type[^2..]),
        var type => (type, ""),
    };

    private static (string Units, string Levels) ListForce(IReadOnlyList<int> units, IReadOnlyList<int> levels)
    {
        var filled = units.Zip(levels).Where(slot => slot.First >= 0).ToList();
        return ($"[{string.Join(',', filled.Select(slot => slot.First))}]", $"[{string.Join(',', filled.Select(slot => slot.Second))}]");
    }
}
