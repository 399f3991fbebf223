/*
 * Runs two whole games in one process, a host and a guest, and has them fight each other live to
 * check how both are rated. Static instances such as PVPGameManager belong to whichever world is
 * current, so MakeCurrent has to come before anything is read or done for a player. Both search
 * for a fight and are then stepped in turn until it runs; the host strikes down the guest's side,
 * and both go home, where rating, streak and wins are read.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class LiveResultTests
{
    [Fact]
    public void EachPlayerIsRatedAgainstTheOther()
    {
        using var host = HubTests.Kingdom(new KingdomSetup { Level = 2 });
        using var guest = HubTests.Kingdom(new KingdomSetup { Level = 2 }, host.AnotherPlayer());
        Playthrough[] both = [host, guest];
        void PlayUntil(Func<Playthrough, bool> isThere)
        {
            // Count visits both players in every round, where All would stop at the first one not
            // there and leave the other without its frame.
            for (var frame = 0; both.Count(player => isThere(Stepped(player))) < both.Length; frame++)
            {
                Assert.True(frame < 60 * 60, "One of the players never got there.");
            }
        }

        Search(host, rating: 250, streak: 6);
        Search(guest, rating: 100, streak: 2);
        PlayUntil(_ => PVPGameManager.Current?.m_GameState == PVPGameManager.ePVPGameState.InProgress);
        // The guest was stepped last, so without this the blow would be struck in the guest's
        // world.
        host.World.MakeCurrent();
        PVPGameManager.Instance.GetLocalNetworkPlayer(false)!.AddTakeDamageEvent(100000f, true);
        PlayUntil(player => player.Shows(player == host ? Results.Victory : Results.Defeat));
        foreach (var player in both)
        {
            player.World.MakeCurrent();
            player.Wait(1f);
            player.Click("PVP_RETURN_HOME");
        }

        PlayUntil(_ => Scene.Current.Name == Playthrough.BaseScene && !TransitionManager.Instance.switchingScenes);
        // Select is lazy, so each player's world is made current just before its own figures are
        // read. The winner goes from 250 to 295, and the loser from 100 to 126 though its streak
        // turns from 2 to -1.
        Assert.Equal([(295, 7, 1), (126, -1, 0)], both.Select(Stepped).Select(_ => (ProgressionManager.m_MMR, ProgressionManager.m_winstreak, Stats.Instance.NumBattlesWon)));
    }

    private static Playthrough Stepped(Playthrough player)
    {
        player.World.MakeCurrent();
        player.Step();
        return player;
    }

    private static void Search(Playthrough player, int rating, int streak)
    {
        player.World.MakeCurrent();
        (ProgressionManager.m_MMR, ProgressionManager.m_winstreak) = (rating, streak);
        player.OpenHub();
        player.Click("HUB_FIGHT");
        player.WaitUntil(() => Network.InRoom);
    }
}
