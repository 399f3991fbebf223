/*
 * Compares the campaign's levels and the daily challenges with the map, the cards, the dragons and
 * the texts they refer to. The first two tests yield their messages directly; the rest are queries
 * gathered into one collection and then passed on.
 */
using Stonecrown.Art.Campaign;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Workbench.Checks;

/// <summary>The campaign fits its map, every day of a month has a challenge, and both name only cards, dragons and texts that exist.</summary>
internal sealed class CampaignCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        var levels = CampaignLevelManager.GetAvailableCampaignLevels();
        var days = DailyChallengeDataManager.m_dailyChallenges;
        if (levels.Count != CampaignIslets.Count)
        {
            yield return $"The campaign has {levels.Count} levels, and its map {CampaignIslets.Count} islets.";
        }

        // Index 0 is the first level's entry, so the combined data must not be empty here.
        if (CampaignCharacterManager.CombineData()[0].m_hasIntroText)
        {
            yield return "The tutorial fights the first level, so nobody may speak before it.";
        }

        // Days are numbered from 0 to 30, so a sheet numbered from 1 to 31 would be told that day
        // 0 is missing. A dragon index that finds no skin gives null, which differs from CAMPAIGN
        // and is reported like a wrong category. Armies are tested on both sides of a daily
        // challenge, and a text is missing when GetText returns its key.
        IEnumerable<string> problems =
        [
            .. from day in Enumerable.Range(0, 31).Except(days.Select(day => day.m_ID))
               select $"No daily challenge has the number {day}.",
            .. from level in levels
               where DragonSkinManager.GetDragonSkin(level.m_dragonSkinIdx)?._unlockCategory != eDragonUnlockCategory.CAMPAIGN
               select $"{level.m_ID} has no campaign dragon.",
            .. from unit in levels.SelectMany(level => level.m_battleUnits).Concat(days.SelectMany(day => day.m_playerUnits.Concat(day.m_enemyUnits)))
               where !BattleUnitInfo.IsCardRow(unit)
               select $"An army holds {unit}, which is no card.",
            .. from key in levels.SelectMany(level => new[] { level.m_ID, level.m_description }).Concat(days.SelectMany(day => new[] { day.m_name, day.m_description }))
               where TextManager.GetText(key) == key
               select $"The text {key} does not exist.",
        ];
        foreach (var problem in problems)
        {
            yield return problem;
        }
    }
}
