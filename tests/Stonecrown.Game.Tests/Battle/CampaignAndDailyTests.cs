/*
 * Checks how campaign and daily challenge data are read from sheets, and the small rules for
 * picking cards and rating bands. Sheet tests load a table into the static managers, replacing
 * what they hold, and then read entries back. The other two feed plain values to DailyPicks and
 * GetMMRRange and need no game world.
 */
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Testing;
using static Stonecrown.Game.Tests.SheetTests;

namespace Stonecrown.Game.Tests;

public sealed class CampaignAndDailyTests
{
    [Fact]
    public void BrokenCellsCostOnlyThemselves()
    {
        using var game = new TestWorld();
        // The unreadable x becomes 0 while the 900 in the same row is kept. Lists always come out
        // eight long: nine entries lose the last, and two are filled up with zeros.
        CampaignLevelManager.ReloadItemsListFromText(Sheet(5, ["A", "x", "5", "900", "1,2,3,4,5,6,7,8,9", "3,5", "False", "KEY"]));
        var level = CampaignLevelManager.GetCampaignLevel("A")!;
        Assert.Equal((0, 900, false), (level.m_dragonLevel, level.m_castleHP, level.m_rewardsDragonSkin));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], level.m_battleUnits);
        Assert.Equal([3, 5, 0, 0, 0, 0, 0, 0], level.m_battleUnitLevels);

        // Missing cells fall back to defaults, here the name Default and a wall of 2000. An
        // unknown rule becomes NONE and is reported in the log, but the row is kept.
        DailyChallengeDataManager.ReloadItemsListFromText(Sheet(5, ["3", null, null, "3,5", null, "1,2,3,4,5,6,7,8,9", null, null, "select_2"]));
        var challenge = DailyChallengeDataManager.GetChallengeByID(3)!;
        Assert.Equal(("Default", 2000, eSpecialRule.NONE), (challenge.m_name, challenge.m_wallHealth, challenge.m_rule));
        Assert.Equal([3, 5, 0, 0, 0, 0, 0, 0], challenge.m_playerUnits);
        Assert.Equal(new int[8], challenge.m_enemyUnits);
        Assert.Contains("Daily Challenge Rule Warning: Type select_2 not recognised!", game.Log.Lines);
    }

    [Fact]
    public void LinesAreGatheredByLevelAndOccasion()
    {
        using var game = new TestWorld();
        // Matching is exact: lower-case intro is put with the outro lines, and lower-case true
        // does not place a line on the left. The row whose level is "two" is left out, and the
        // result is indexed by level, so entries 0 and 1 have no text.
        CampaignCharacterData.ReloadItemsListFromText(
            Sheet(5, ["2", "INTRO", "a", "", "TRUE"], ["2", "intro", "b", "", "true"], ["two", "INTRO", "lost", "", ""], ["2", "INTRO", "c", "", ""]));
        var conversations = CampaignCharacterManager.CombineData();
        Assert.Equal([false, false, true], conversations.Select(talk => talk.m_hasIntroText || talk.m_hasOutroText));
        Assert.Equal([("a", true), ("c", false)], conversations[2].m_characterConversationIntro.Select(line => (line.m_text, line.m_isOnLeft)));
        Assert.Equal([("b", false)], conversations[2].m_characterConversationOutro.Select(line => (line.m_text, line.m_isOnLeft)));
    }

    /// <summary>
    /// A click beyond the required number pushes out the oldest pick, so 0, 1, 2 leaves 1 and 2.
    /// Clicking a pick again empties its slot, shown as -1, and the next pick fills it, as 7 does.
    /// A sole required pick stays when clicked again. Fill repeats the slots along the army.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3, 3 }, new[] { 3, 3, 3, 3 })]
    [InlineData(2, new[] { 0, 1, 2 }, new[] { 1, 2, 1, 2 })]
    [InlineData(2, new[] { 0, 1, 2, 1 }, new[] { -1, 2, -1, 2 })]
    [InlineData(4, new[] { 0, 1, 2, 3, 1, 7 }, new[] { 0, 7, 2, 3 })]
    public void DailyPicksFillTheArmy(int required, int[] clicks, int[] expected)
    {
        var (picks, army) = (new DailyPicks(required), new int[4]);
        Array.ForEach(clicks, picks.Toggle);
        picks.Fill(army);
        Assert.Equal(expected, army);
    }

    /// <summary>
    /// The numbers are the lower ends of the bands, so 100 already belongs to band 1. A rating
    /// below all of them counts as band 0 before the offset is added, which is why -5 with 1 gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(15, -1, 0)]
    [InlineData(15, 1, 1)]
    [InlineData(100, 0, 1)]
    [InlineData(250, 1, 2)]
    [InlineData(-5, 1, 1)]
    public void RatingBandsStopAtBothEnds(int rating, int offset, int band) =>
        Assert.Equal(band, BattleMatchmakerUI.GetMMRRange([0, 100, 200], rating, offset));
}
