/*
 * Looks for islands, units and dragons that no play leads to, and describes each in a sentence.
 * KingdomReach answers for islands and units, where null means that no level opens them, and
 * CanBeHad decides for a dragon by its unlock category. The collection expression gathers
 * everything before Problems returns.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Daily;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every unit, dragon and island can be had without real money: something in the sheets opens it at a level that a kingdom reaches.</summary>
internal sealed class AvailabilityCheck : IContentCheck
{
    /// <summary>
    /// The last element names the count in its pattern and adds a message only below three: two
    /// dragons for sale give one, three give none. Dragon 0 is not counted, just as CanBeHad
    /// refuses it for the shop.
    /// </summary>
    public IEnumerable<string> Problems(Catalogue content) =>
    [
        .. from island in Enumerable.Range(1, Stats.ExpeditionCount)
           where KingdomReach.LevelOfIsland(island) is null
           select $"No expedition reaches island {island} by level {Stats.TopKingdomLevel}.",
        .. from slot in Enumerable.Range(0, BattleUnitInfo.ValidUnitTypes.Length)
           let row = UnitFacts.Row(slot)
           where KingdomReach.LevelOfUnit(row) is null
           select $"{row.Type} opens with {row.UnlockCheck} at level {row.UnlockLevel}, which no kingdom reaches.",
        .. from dragon in DragonSkinManager.m_dragonSkinData
           where !CanBeHad(dragon)
           select $"Nothing gives {dragon._name} ({dragon._unlockCategory}).",
        .. DragonSkinManager.m_dragonSkinData.Count(dragon => dragon._Id > 0 && dragon._unlockCategory == eDragonUnlockCategory.SHOP) is var forSale and < 3
            ? [$"The shop sells three dragons at a time, and the sheet has {forSale}."]
            : Array.Empty<string>(),
    ];

    /// <summary>
    /// The category picks where to look, and the dragon must really be found there: one marked as a
    /// daily reward but absent from both tracks cannot be had.
    /// </summary>
    private static bool CanBeHad(DragonSkinData dragon)
    {
        // The position in this list stands for the island, counted from one: a dragon at index 2
        // can be had only if island 3 can be reached.
        var islandDragons = PreHelpers.ToIntArray(SettingsManager.GetSetting("ISLAND_DRAGON_UNLOCK_INDEX"), 0, 0);
        // Categories without an arm of their own fall through to the island list, so a new
        // category is judged by that list until it gets an arm above.
        return dragon._unlockCategory switch
        {
            eDragonUnlockCategory.FTUE => dragon._Id == 0,
            eDragonUnlockCategory.SHOP => dragon._Id > 0,
            eDragonUnlockCategory.CAMPAIGN => CampaignLevelManager.GetAvailableCampaignLevels().Any(level => level.m_rewardsDragonSkin && level.m_dragonSkinIdx == dragon._Id),
            eDragonUnlockCategory.DAILYREWARD => new[] { DailyRewardsManager.ShortTrack, DailyRewardsManager.LongTrack }.SelectMany(DailyReward.Track).Any(day => day.Dragon == dragon._Id),
            eDragonUnlockCategory.NULL => false,
            _ => islandDragons.Index().Any(entry => entry.Item == dragon._Id && KingdomReach.LevelOfIsland(entry.Index + 1) is not null),
        };
    }
}
