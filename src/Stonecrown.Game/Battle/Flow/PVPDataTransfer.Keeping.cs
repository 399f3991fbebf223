using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Battle.Flow;

// A battle's result, kept on disk from the moment that it is decided until a save of the kingdom holds it.
public sealed partial class PVPDataTransfer
{
    /// <summary>What the game logs as it keeps a result, followed by the result.</summary>
    public const string ResultKept = "The battle's result is kept: ";

    private const int Nothing = -1;

    /// <summary>Names the result that the record holds, so that the save can say that it has been paid; empty while there is none.</summary>
    public string m_ResultId { get; private set; } = "";

    /// <summary>1 won, 0 lost, -1 surrendered.</summary>
    public int m_ResultOutcome { get; private set; }

    public BattleKind m_ResultKind { get; private set; }

    /// <summary>The campaign's stage that was fought, or -1.</summary>
    public int m_ResultStage { get; private set; } = Nothing;

    /// <summary>The dragon that a raid won with the wall, or -1.</summary>
    public int m_ResultDragon { get; private set; } = Nothing;

    /// <summary>
    /// The arena's ladder as the battle leaves it, from the deciding blow until the end panel has climbed it: the record
    /// stores it in place of the ladder as it stands meanwhile.
    /// </summary>
    public (int Rating, int Stars, int WinStreak)? m_StandingAfter { get; set; }

    /// <summary>What the last transfer paid into the kingdom; null when it found nothing owed.</summary>
    public PaidResult? Paid { get; private set; }

    /// <summary>The results are in the kingdom, and wait for its next save to leave the record.</summary>
    public bool IsSettling { get; private set; }

    private bool HoldsResults => Array.Exists(
        [m_TrophyCount[0], m_BattleWon, m_BattleLost, m_dailyBattleWon, m_StoneAward, m_GoldAward, m_ManaAward, m_Tokens], amount => amount != 0);

    /// <summary>
    /// Stores the result as the battle decides it, with what the kingdom will make of it: were the game to die on the result
    /// panel, the next start pays it all the same. A won raid's loot is reported to the server only once the record is on disk,
    /// so that it can never be gone from both kingdoms.
    /// </summary>
    public void KeepResult(BattleKind kind, int outcome, string? raided)
    {
        (m_ResultId, m_ResultOutcome, m_ResultKind) = (Guid.NewGuid().ToString("N"), outcome, kind);
        m_ResultStage = kind == BattleKind.Campaign ? BattlePreferences.CampaignLevelIndex : Nothing;
        m_ResultDragon = TransitionManager.Current?.RaidedDragon ?? Nothing;
        CloseBattle(addsToHistory: true);
        WriteData();
        Log.Info($"{ResultKept}{kind}, {(outcome > 0 ? "won" : "lost")}, {m_TrophyCount[0]} trophies, {m_ManaAward} mana");
        if (outcome > 0 && !string.IsNullOrEmpty(raided))
        {
            RaidReport.Owe(m_ResultId, raided, m_StoneAward, m_GoldAward);
        }
    }

    /// <summary>Pays a result that the save does not hold yet: the record's numbers, and what its kind of battle brings home.</summary>
    private bool PayKeptResult(Stats stats)
    {
        Paid = null;
        if (!HoldsResults || (m_ResultId != "" && m_ResultId == stats.PaidBattleResult))
        {
            return false;
        }

        // A record from before results had names is paid as it always was, and named now so that it is paid once.
        m_ResultId = m_ResultId == "" ? Guid.NewGuid().ToString("N") : m_ResultId;
        var paid = new PaidResult(m_ResultKind, m_ResultOutcome, m_TrophyCount[0], m_StoneAward, m_GoldAward, m_ManaAward);
        PayRewards(stats);
        CountBattles(stats);
        if (m_curOnBoardingLevel >= AfterOnBoarding && m_BattleWon + m_BattleLost > 0)
        {
            stats.NumVisitsBattleIsland++;
            DragonSkinManager.Current?.NewBattleFought(DragonSkinManager.m_curSkin);
        }

        BringHome(stats, paid);
        stats.PaidBattleResult = m_ResultId;
        Paid = paid;
        return true;
    }

    /// <summary>A raid restarts its timer and brings the dragon that it won; a won campaign stage opens the next and may bring its dragon.</summary>
    private void BringHome(Stats stats, PaidResult paid)
    {
        if (m_ResultKind == BattleKind.Raid)
        {
            stats.ResetRaidTimer();
        }

        if (m_ResultDragon != Nothing && Grant(m_ResultDragon))
        {
            paid.DragonsWon.Add(m_ResultDragon);
        }

        if (m_ResultKind != BattleKind.Campaign || m_ResultStage < 0 || m_ResultOutcome <= 0)
        {
            return;
        }

        stats.m_campaignLevel = Math.Max(stats.m_campaignLevel, m_ResultStage + 1);
        if (!CampaignManager.isInitalised)
        {
            CampaignManager.Init();
        }

        if (CampaignManager.m_campaignLevels.ElementAtOrDefault(m_ResultStage) is { m_rewardsDragonSkin: true } stage)
        {
            paid.HadTheDragon = !Grant(stage.m_dragonSkinIdx);
            if (!paid.HadTheDragon)
            {
                paid.DragonsWon.Add(stage.m_dragonSkinIdx);
            }
        }
    }

    /// <returns>False when the player has the dragon already.</returns>
    private static bool Grant(int skin)
    {
        if (DragonSkinManager.GetDragonSkin(skin) is not { } dragon || dragon.GetLevel(includeEgg: true) > 0)
        {
            return false;
        }

        DragonSkinManager.Instance.CompleteUpgrade(skin);
        return true;
    }

    private void ClearResults()
    {
        m_TrophyCount[0] = m_Tokens = m_BattleWon = m_BattleLost = m_dailyBattleWon = 0;
        ClearAwards();
        (m_ResultId, m_ResultOutcome, m_ResultKind, m_ResultStage, m_ResultDragon) = ("", 0, BattleKind.Arena, Nothing, Nothing);
    }

    private void WriteResult(JsonObject data)
    {
        (data["ResultId"], data["ResultOutcome"], data["ResultKind"]) = (m_ResultId, m_ResultOutcome, m_ResultKind.ToString());
        (data["ResultStage"], data["ResultDragon"]) = (m_ResultStage, m_ResultDragon);
    }

    /// <summary>Every member is optional: a record from before results were kept holds none.</summary>
    private void ReadResult(JsonObject data)
    {
        m_ResultId = data.Text("ResultId");
        m_ResultOutcome = data.Whole("ResultOutcome", m_BattleWon > 0 ? 1 : 0);
        m_ResultKind = Enum.TryParse<BattleKind>(data.Text("ResultKind"), out var kind) && Enum.IsDefined(kind) ? kind : BattleKind.Arena;
        (m_ResultStage, m_ResultDragon) = (data.Whole("ResultStage", Nothing), data.Whole("ResultDragon", Nothing));
    }
}
