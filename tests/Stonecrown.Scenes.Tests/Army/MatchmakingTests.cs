/*
 * Plays the search for an opponent from both ends, in one process: two players who meet, a host or
 * guest who gives up, a lost line and a relay that refuses. Each Playthrough has a world of its
 * own, and the static instances answer for the world made current last, so a test switches worlds
 * before it touches either player. Search brings a player as far as waiting in a room. After that
 * only the player being stepped moves on.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Services.Client;
using Stonecrown.Journeys;
using Stonecrown.Protocol.Connections;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

public sealed class MatchmakingTests
{
    /// <summary>
    /// Level 2 is where the hub unlocks its fight button.
    /// </summary>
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
        // The guest is made from the host, so that both can meet on the same network.
        using var guest = HubTests.Kingdom(Ready, host.AnotherPlayer());
        if (together)
        {
            // Both hubs are opened first, so nothing but the two calls to Go lies between one
            // search and the other.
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
            // The host is in its room before the guest starts to look, so the guest has one to
            // find.
            Search(host, 15);
            Search(guest, guestRating);
        }

        bool Fights(Playthrough player)
        {
            player.World.MakeCurrent();
            // Asking also moves this player on by one frame.
            player.Step();
            return Scene.Current.Name == Hub.BattleScene && PVPGameManager.Instance.m_GameState == PVPGameManager.ePVPGameState.InProgress;
        }

        // The single & matters: it steps both players in each round. With && the guest would stand
        // still until the host was fighting, and neither might get there.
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
        // A few frames let the host's leaving take effect before the guest, which stood still
        // meanwhile, goes on.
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
        // Cancels at the one moment that counts, when the join has been asked for but not
        // answered.
        guest.WaitUntil(() => Matchmaker.curMode == eMatchmakingMode.JoiningRoom);
        Matchmaker.OnCancelMatchmaking();
        // Long enough for a late answer to arrive. It must neither load the battle nor leave the
        // guest in a room.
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
        // Starting a battle afterwards proves that closing the message left no broken state
        // behind.
        game.StartArenaBattle();
    }

    /// <summary>The game says in its own words what became of the search, and beneath them what the server said, which it logs once.</summary>
    [Theory]
    [InlineData("crowded", "The arena would not let this game in.", "This account has 4 connections to the relay already.")]
    [InlineData("full", "The arena is full. Try again in a little while.", "The server is full.")]
    [InlineData("dismissed", "The arena sent this game away.", "The game version or the nickname is not a short line of text.")]
    [InlineData("outage", "The arena is closed for a little while. Please try again later.", "The server is unavailable. Try again in a little while.")]
    public async Task WhatTheRelaySaidIsShownBeneathTheGamesWords(string trouble, string words, string reason)
    {
        var clock = new TestClock();
        // For "full" the relay has room for one player, and the connection opened below takes it.
        using var server = new TestServer(clock, settings => settings.RelayPlayers = trouble == "full" ? 1 : settings.RelayPlayers);
        using var game = HubTests.Kingdom(Ready, new Playthrough { Clock = clock, Server = server });
        // The extra connections use the game's own session, so they count against the same
        // account: four of them make the game's own the fifth.
        var session = BackendClient.Current.Login!.Session;
        var others = trouble switch
        {
            "crowded" => 4,
            "full" => 1,
            _ => 0,
        };
        var held = await Task.WhenAll(Enumerable.Range(0, others).Select(_ => RelayConnection.Open(server.Address, session)));
        game.World.MakeCurrent();
        if (trouble == "dismissed")
        {
            // A name of 100 letters is what the relay turns away here.
            Preferences.Set("LocalPlayerNameString", new string('n', 100));
        }
        else if (trouble == "outage")
        {
            // The database goes only now, after the game has logged in, so that the search is what
            // meets the outage.
            server.LoseDatabase();
        }

        game.OpenHub();
        game.Click("HUB_FIGHT");
        game.See(words);
        game.See(reason);
        // Exactly one log line may carry the reason.
        Assert.Single(game.Log.Lines, line => line.StartsWith("The relay", StringComparison.Ordinal) && line.Contains(reason, StringComparison.Ordinal));
        // Held until the end, as closing them earlier would free the places that cause the
        // refusal.
        await Task.WhenAll(held.Select(relay => relay.DisposeAsync().AsTask()));
    }

    /// <summary>
    /// Makes the player current and returns once it is in a room, whether its own or one it joined.
    /// The other player doesn't move meanwhile.
    /// </summary>
    private static void Search(Playthrough player, int rating)
    {
        player.World.MakeCurrent();
        PVPDataTransfer.Instance.m_CurrentMMR = rating;
        player.OpenHub();
        player.Click("HUB_FIGHT");
        player.WaitUntil(() => Network.InRoom);
    }
}
