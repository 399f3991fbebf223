using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Leaderboards;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Journeys;

/// <summary>What players do to each other's kingdoms.</summary>
public static class Raids
{
    public static readonly TimeSpan LongEnoughAway = TimeSpan.FromHours(3);

    /// <summary>Long enough away for the player list to be fetched again and for the raid timer, after a raid, to have run out.</summary>
    public static readonly TimeSpan PastTheCoolDown = TimeSpan.FromHours(5);

    extension(Playthrough game)
    {
        /// <summary>Starts as a player with a name, a place on the boards and a kingdom in the cloud.</summary>
        public void StartAs(string name, KingdomSetup kingdom)
        {
            game.StartInBase(kingdom);
            var backend = BackendHelper.Instance;
            backend.SetUserData(name, name, "", TransferCodeManager.GenerateTransferCode(name));
            backend.SetPlayerDetails();
            backend.SetUserScore(Stats.Instance.TrophyScore, Boards.Trophies);
            backend.SetUserScore(ProgressionManager.m_curStars, Boards.Stars);
            SaveLoadMap.Instance.SaveGameData(false);
            game.Wait(1f);
        }

        public TrophiesManager OpenBoards()
        {
            game.Click("Trophies");
            return game.WaitForBoard();
        }

        public TrophiesManager WaitForBoard()
        {
            var boards = GuiManager.Instance.ScreenOf<TrophiesManager>(GuiManager.ePanel.TROPHIES)!;
            game.WaitUntil(() => !boards.isLoading);
            game.Wait(0.2f);
            return boards;
        }

        public void Visit(string shownName)
        {
            game.Click(game.OpenBoards().m_TrophyListObjects.First(row => row.m_txtName.Text == shownName).m_previewIslandBtn);
            game.WaitForScene(SaveDataExplorer.VisitScene);
        }

        public void GoHome()
        {
            game.Click("PREVIEW_HOME");
            game.WaitForScene(Playthrough.BaseScene);
        }

        /// <summary>Breaks the wall of the raid that is starting, and takes the loot home.</summary>
        public void WinRaid(Action? duringTheFight = null)
        {
            game.WaitUntil(() => Scene.Current.Name == BattleSetup.BattleScene);
            game.SkipToFight();
            duringTheFight?.Invoke();
            game.StrikeWall();
            game.WaitForResult(Results.Victory);
            game.ReturnHome();
        }
    }
}
