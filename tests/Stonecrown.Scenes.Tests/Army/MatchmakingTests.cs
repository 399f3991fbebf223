using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class MatchmakingTests
{
    private static readonly KingdomSetup Ready = new() { Level = 2 };

    private static BattleMatchmakerUI Matchmaker => GuiManager.Instance.ScreenOf<BattleMatchmakerUI>(GuiManager.ePanel.BATTLESTATE)!;

    /// <param name="together">Whether both press Go in the same moment, rather than the guest once the host waits in its room.</param>
    [Theory]
    [InlineData(15, false)]
    [InlineData(150, false)]
    [InlineData(15, true)]
    public void TwoPlayersOfNeighbouringRatingsFindEachOther(int guestRating, bool together)
    {
        using var host = HubTests.Kingdom(Ready);
        using var guest = HubTests.Kingdom(Ready, host.AnotherPlayer());
        if (together)
        {
            foreach (var (player, rating) in new[] { (host, 15), (guest, guestRating) })
            {
                player.World.MakeCurrent();
                PVPDataTransfer.Instance.m_CurrentMMR = rating;
                player.OpenHub();
            }

            // Each then searches in step with the other, frame by frame, and neither finds the other's room waiting yet.
            foreach (var player in new[] { host, guest })
            {
                player.World.MakeCurrent();
                SelectBattleUnitsManager.Instance.OnButtonGo();
            }
        }
        else
        {
            Search(host, 15);
            Search(guest, guestRating);
        }

        bool Fights(Playthrough player)
        {
            player.World.MakeCurrent();
            player.Step();
            return Scene.Current.Name == Hub.BattleScene && PVPGameManager.Instance.m_GameState == PVPGameManager.ePVPGameState.InProgress;
        }

        for (var frame = 0; !(Fights(host) & Fights(guest)); frame++)
        {
            Assert.True(frame < 60 * 60, "The battle never began.");
        }

        foreach (var player in new[] { host, guest })
        {
            player.World.MakeCurrent();
            Assert.Equal((2, false, false), (Network.Players.Count, PVPGameManager.m_bLocalGame, TransitionManager.Instance.wasBotBattle));
        }
    }

    [Fact]
    public void AGuestWhoseHostGaveUpFightsTheCpu()
    {
        using var host = HubTests.Kingdom(Ready);
        using var guest = HubTests.Kingdom(Ready, host.AnotherPlayer());
        Search(host, 15);
        Search(guest, 15);
        host.World.MakeCurrent();
        Matchmaker.OnCancelMatchmaking();
        host.Step(5);

        guest.World.MakeCurrent();
        guest.WaitForScene(Hub.BattleScene);
        Assert.True(PVPGameManager.m_bLocalGame);
    }

    [Fact]
    public void AJoinAnsweredAfterCancelStartsNoBattle()
    {
        using var host = HubTests.Kingdom(Ready);
        using var guest = HubTests.Kingdom(Ready, host.AnotherPlayer());
        Search(host, 15);
        guest.World.MakeCurrent();
        guest.OpenHub();
        SelectBattleUnitsManager.Instance.OnButtonGo();
        guest.WaitUntil(() => Matchmaker.curMode == eMatchmakingMode.JoiningRoom);
        Matchmaker.OnCancelMatchmaking();
        guest.Wait(12f);
        Assert.Equal((Playthrough.BaseScene, false, true), (Scene.Current.Name, Network.InRoom, guest.Shows("Hub")));
    }

    [Fact]
    public void ALostLineIsExplainedAndLeavesTheKingdomPlayable()
    {
        using var game = HubTests.Kingdom(Ready);
        Search(game, 15);
        Network.Disconnect();
        game.See("The arena stopped answering");
        game.Click("NetworkError/Close");
        Assert.False(GuiManager.Instance.IsPanelActive());
        game.StartArenaBattle();
    }

    private static void Search(Playthrough player, int rating)
    {
        player.World.MakeCurrent();
        PVPDataTransfer.Instance.m_CurrentMMR = rating;
        player.OpenHub();
        player.Click("HUB_FIGHT");
        player.WaitUntil(() => Network.InRoom);
    }
}
