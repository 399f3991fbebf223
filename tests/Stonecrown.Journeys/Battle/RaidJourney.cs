/*
 * Leads one raider through an empty server and then a populated one: the boards, a visit, skipped
 * targets and a second raid. The order matters, because the first raid needs a server without
 * rivals, the history board must then list it, and the final analytics check counts both raids.
 * What a preview shows is read before the raid starts and compared with the battle's panels once
 * it is on.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class RaidJourney() : Journey("raid", "The boards, a visit and a like, then a target skipped and another raided; and an empty server.")
{
    public override void Play(Playthrough game)
    {
        game.StartAs("Aldric", new KingdomSetup { Level = 3, Stone = 100, Gold = 100, Mana = 25 }.WithTrainingGround().With("CurrentStars", 14));
        FindNobodyToRaid(game);
        // Only now, since the raid before needs a server on which nobody else can be found.
        Rivals.Seed(game.Server.Address);
        game.Restart(Raids.PastTheCoolDown);
        ReadTheBoards(game);
        VisitAndLike(game);
        SkipTargets(game);
        Raid(game);
    }

    /// <summary>With nobody on the server, the kingdom that belongs to no one is the one fought, under the name and trophies shown.</summary>
    private static void FindNobodyToRaid(Playthrough game)
    {
        game.StartRaid();
        game.See("Abandoned Kingdom");
        // Kept while the preview is open, to be compared with the enemy's panel during the battle.
        var trophies = SaveDataExplorer.Instance._playerTrophies.Text;
        Assert.Equal("", TransitionManager.Instance.RaidUserID);
        // With no other kingdom to offer, skipping must be disabled.
        Assert.False(game.Find("PREVIEW_SKIP").CanInteract);
        game.Shot("nobody-preview", settle: 2f);
        game.Click("PREVIEW_RAID");
        game.WinRaid(() =>
        {
            SeeBothSides(game, "Abandoned Kingdom", trophies);
            game.Shot("nobody-raid", settle: 1f);
        });
    }

    /// <summary>The raider's own panel names them, and the other names the kingdom of the preview with its trophies.</summary>
    private static void SeeBothSides(Playthrough game, string target, string trophies)
    {
        var match = PVPGameManager.Instance;
        Assert.Equal(("Aldric", target, trophies), (match.LeftPanel!.Name.Text, match.RightPanel!.Name.Text, match.RightPanel.TrophyCount.Text));

        // Each side's loot plate is drawn whole, never as part of the still picture of a panel that it hangs beyond.
        foreach (var plate in new[] { match.m_RaidLeftPlayerUI!, match.m_RaidRightPlayerUI! })
        {
            Assert.True(plate.ActiveInScene);
            // Climbs from the plate's parent to the root, as a still picture at any height above
            // would cut the plate. The plate itself is not tested.
            for (var above = plate.Parent; above is not null; above = above.Parent)
            {
                Assert.False(above is Widget { IsMostlyStill: true }, $"{plate.Name} is cut to the still picture of {above.Name}");
            }
        }
    }

    private static void ReadTheBoards(Playthrough game)
    {
        var boards = game.OpenBoards();
        Assert.Equal(("19", $"{Stats.Instance.TrophyScore}"), (boards.m_playerScore.m_txtPosition.Text, boards.m_playerScore.m_txtTrophies.Text));
        game.Shot("nearby");

        game.Click("BOARD_TOP");
        var rows = game.WaitForBoard().m_TrophyListObjects;
        Assert.All(rows, row => Assert.True(row.m_previewIslandBtn.ActiveInScene));
        // The board is checked at both ends: the first row against rival 21 and the twentieth
        // against rival 2.
        Assert.Equal(("King Kenelm", $"{Rivals.TrophiesOf(21)}"), (rows[0].m_txtName.Text, rows[0].m_txtTrophies.Text));
        Assert.Equal($"{Rivals.TrophiesOf(2)}", rows[19].m_txtTrophies.Text);
        Assert.Equal(ProgressionManager.GetBattleRank(Rivals.StarsOf(2)).m_rankIcon, rows[19].m_imgRank.Picture);
        game.Shot("top");

        game.Click("BOARD_LIKES");
        game.WaitForBoard();
        // These are the row objects fetched for the top board, which the likes board fills again.
        // Rows it doesn't need are inactive and must be filtered out, and the trophy text now
        // holds the number of likes.
        Assert.Equal(["2", "1", "1"], rows.Where(row => row.Node.Active).Select(row => row.m_txtTrophies.Text));
        game.Click("BOARD_HISTORY");
        // The raid on the empty server is already in the history.
        game.See("Abandoned Kingdom");
        game.Press(Key.Escape);
    }

    private static void VisitAndLike(Playthrough game)
    {
        game.Visit("Baron Bramble");
        Assert.False(game.Find("Island2").CanInteract);
        game.Click("PREVIEW_LIKE");
        game.See("You've liked Baron Bramble's Island");
        game.Shot("visit");
        game.Click("Island1");
        game.Shot("visit-desert", settle: 3f);
        Assert.Equal(1, AreaManager.Instance.curIsland);
        game.GoHome();

        // A second visit shows that the like was remembered: the message changes and the button is
        // gone.
        game.Visit("Baron Bramble");
        game.See("You've already liked Baron Bramble's Island");
        Assert.False(game.Shows("PREVIEW_LIKE"));
        game.GoHome();
    }

    private static void SkipTargets(Playthrough game)
    {
        game.StartRaid();
        game.Shot("preview", settle: 2f);
        // The first target and two skips must give three different kingdoms; a repeated one would
        // leave the set smaller.
        HashSet<string> targets = [TransitionManager.Instance.RaidUserID];
        for (var skip = 0; skip < 2; skip++)
        {
            // Caught before the click, because each skip replaces the explorer, and the old one's
            // end shows that the next preview is coming.
            var explorer = SaveDataExplorer.Instance;
            // A double click must count as one skip, so previewIdx is 2 after two of them and not
            // 4.
            game.DoubleClick("PREVIEW_SKIP");
            game.WaitUntil(() => explorer.IsDestroyed);
            game.Wait(1f);
            targets.Add(TransitionManager.Instance.RaidUserID);
        }

        Assert.Equal((3, 2), (targets.Count, TransitionManager.Instance.previewIdx));
        Assert.False(game.Find("PREVIEW_SKIP").CanInteract);
        game.GoHome();
        // What must be left of the 25 mana that the kingdom started with, after the first raid and
        // these previews.
        Assert.Equal(5f, Stats.Instance.TargetMana);
    }

    private static void Raid(Playthrough game)
    {
        var stoneBefore = Stats.Instance.TargetStone;
        game.StartRaid();
        var (name, trophies, transition) = (SaveDataExplorer.Instance._playerName.Text, SaveDataExplorer.Instance._playerTrophies.Text, TransitionManager.Instance);
        // The preview shows spaces where the list of names has hyphens, so "Baron Bramble" is
        // looked up as "Baron-Bramble".
        var rival = Rivals.Names.ToList().IndexOf(name.Replace(' ', '-'));
        Assert.Equal((Rivals.StarsOf(rival), $"{Rivals.TrophiesOf(rival)}"), (transition.RaidStars, trophies));
        game.Shot("raid-preview", settle: 2f);
        game.Click("PREVIEW_RAID");
        game.WinRaid(() =>
        {
            Assert.Equal([0, 1, 2, -1, -1, -1], transition.UnitValues);
            SeeBothSides(game, name, trophies);
            game.Shot("raid", settle: 12f);
        });
        ReportedAsKingdomLevel(game, 3);
        // The stores hold fractions, so the gain may differ from the promised loot by up to 1.
        Assert.InRange(Stats.Instance.TargetStone - stoneBefore, transition.RaidStoneAmount - 1f, transition.RaidStoneAmount + 1f);

        game.OpenBoards();
        game.Click("BOARD_HISTORY");
        game.See("Victory!");
        game.Shot("history");
    }

    /// <summary>
    /// A raid is no tutorial battle: both raids' starts and ends are reported, and every record of the kingdom, the sessions' starts
    /// before it has arrived among them, carries its level.
    /// </summary>
    private static void ReportedAsKingdomLevel(Playthrough game, int level)
    {
        // Records reach the server with a delay, so the second battle's end is awaited before
        // anything is counted. Previews that were skipped or left must not have added a start.
        game.WaitUntil(() => game.ServerAnalytics("battle_end") >= 2);
        Assert.Equal(2, game.ServerAnalytics("battle_start"));
        var records = game.ServerAnalyticsRecords("kingdom_lvl");
        // Makes sure that the records include a session's start, since the check of all records
        // below would also pass on an empty list.
        Assert.Contains(records, record => (string?)record["type"] == "session_start");
        Assert.All(records, record => Assert.Equal(level, (int)record["kingdom_lvl"]!));
    }
}
