using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Battle.Flow.Ranks;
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
        Rivals.Seed(game.Server.Address);
        game.Restart(Raids.LongEnoughAway);
        ReadTheBoards(game);
        VisitAndLike(game);
        SkipTargets(game);
        Raid(game);
    }

    private static void FindNobodyToRaid(Playthrough game)
    {
        game.StartRaid();
        game.See("Abandoned Kingdom");
        Assert.Equal("", TransitionManager.Instance.RaidUserID);
        Assert.False(game.Find("PREVIEW_SKIP").CanInteract);
        game.GoHome();
    }

    private static void ReadTheBoards(Playthrough game)
    {
        var boards = game.OpenBoards();
        Assert.Equal(("19", $"{Stats.Instance.TrophyScore}"), (boards.m_playerScore.m_txtPosition.Text, boards.m_playerScore.m_txtTrophies.Text));
        game.Shot("nearby");

        game.Click("BOARD_TOP");
        var rows = game.WaitForBoard().m_TrophyListObjects;
        Assert.All(rows, row => Assert.True(row.m_previewIslandBtn.ActiveInScene));
        Assert.Equal(("King Kenelm", $"{Rivals.TrophiesOf(21)}"), (rows[0].m_txtName.Text, rows[0].m_txtTrophies.Text));
        Assert.Equal($"{Rivals.TrophiesOf(2)}", rows[19].m_txtTrophies.Text);
        Assert.Equal(ProgressionManager.GetBattleRank(Rivals.StarsOf(2)).m_rankIcon, rows[19].m_imgRank.Picture);
        game.Shot("top");

        game.Click("BOARD_LIKES");
        game.WaitForBoard();
        Assert.Equal(["2", "1", "1"], rows.Where(row => row.Node.Active).Select(row => row.m_txtTrophies.Text));
        game.Click("BOARD_HISTORY");
        game.See("Your last five battles");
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

        game.Visit("Baron Bramble");
        game.See("You've already liked Baron Bramble's Island");
        Assert.False(game.Shows("PREVIEW_LIKE"));
        game.GoHome();
    }

    private static void SkipTargets(Playthrough game)
    {
        game.StartRaid();
        game.Shot("preview", settle: 2f);
        HashSet<string> targets = [TransitionManager.Instance.RaidUserID];
        for (var skip = 0; skip < 2; skip++)
        {
            var explorer = SaveDataExplorer.Instance;
            game.DoubleClick("PREVIEW_SKIP");
            game.WaitUntil(() => explorer.IsDestroyed);
            game.Wait(1f);
            targets.Add(TransitionManager.Instance.RaidUserID);
        }

        Assert.Equal((3, 2), (targets.Count, TransitionManager.Instance.previewIdx));
        Assert.False(game.Find("PREVIEW_SKIP").CanInteract);
        game.GoHome();
        Assert.Equal(5f, Stats.Instance.TargetMana);
    }

    private static void Raid(Playthrough game)
    {
        game.StartRaid();
        var (name, transition) = (SaveDataExplorer.Instance._playerName.Text, TransitionManager.Instance);
        var rival = Rivals.Names.ToList().IndexOf(name.Replace(' ', '-'));
        Assert.Equal(Rivals.StarsOf(rival), transition.RaidStars);
        game.Click("PREVIEW_RAID");
        game.WinRaid(() =>
        {
            Assert.Equal([0, 1, 2, -1, -1, -1], transition.UnitValues);
            game.See(name);
            game.Shot("raid", settle: 12f);
        });
        Assert.InRange(Stats.Instance.TargetStone - 100f, transition.RaidStoneAmount - 1f, transition.RaidStoneAmount + 1f);

        game.OpenBoards();
        game.Click("BOARD_HISTORY");
        game.See("Victory!");
        game.Shot("history");
    }
}
