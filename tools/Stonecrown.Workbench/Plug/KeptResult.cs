using System.Text.Json.Nodes;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Workbench.Plug;

/// <summary>A battle's result that the hand-off keeps on disk for the next start to pay, read as the game reads it.</summary>
/// <param name="Id">Empty for a record from before results had names, whose kingdom is then taken on trust.</param>
/// <param name="Stars">The arena's stars as the battle left them.</param>
/// <param name="CampaignStage">The campaign's stage that was fought, or -1 for another kind of battle.</param>
internal sealed record KeptResult(string Id, bool Won, int Trophies, int Stone, int Gold, int Mana, int Stars, int CampaignStage = -1)
{
    public string Summary => $"{(Won ? "won" : "lost")}, {Trophies} trophies, {Mana} mana, {Stars} stars";

    /// <summary>Null when the hand-off holds no result, or one that <paramref name="save"/> says it has paid.</summary>
    public static KeptResult? Read(string handOff, SaveRecord? save)
    {
        if (handOff == "")
        {
            return null;
        }

        var record = new PVPDataTransfer();
        record.ParseJSON(handOff);
        var counts = new[] { record.m_TrophyCount[0], record.m_BattleWon, record.m_BattleLost, record.m_dailyBattleWon, record.m_StoneAward, record.m_GoldAward, record.m_ManaAward, record.m_Tokens };
        var paid = save?.StatsData?.Text("PaidBattleResult") ?? "";
        if (!Array.Exists(counts, amount => amount != 0) || (record.m_ResultId != "" && record.m_ResultId == paid))
        {
            return null;
        }

        var stars = JsonNode.Parse(handOff)?["StatsData"]?["CurrentStars"]?.GetValue<int>() ?? 0;
        var stage = record.m_ResultKind == BattleKind.Campaign ? record.m_ResultStage : -1;
        return new(record.m_ResultId, record.m_BattleWon > 0, record.m_TrophyCount[0], record.m_StoneAward, record.m_GoldAward, record.m_ManaAward, stars, stage);
    }

    /// <summary>The kingdom once this result is in it.</summary>
    public Kingdom PaidInto(Kingdom kingdom)
    {
        var standing = new SortedDictionary<string, int>(kingdom.Standing);
        standing["TrophyCount"] += Trophies;
        standing["Experience"] = standing["TrophyCount"] * 1000;
        standing["BattlesWon"] += Won ? 1 : 0;
        standing["BattlesFought"] += 1;
        (standing["Stone"], standing["Gold"], standing["Mana"]) = (standing["Stone"] + Stone, standing["Gold"] + Gold, standing["Mana"] + Mana);
        standing["CurrentStars"] = Stars;
        if (Won && CampaignStage >= 0)
        {
            standing["CampaignProgress"] = Math.Max(standing["CampaignProgress"], CampaignStage + 1);
        }

        return kingdom with { Standing = standing };
    }
}
