/*
 * Runs two complete games in one process and lets them meet in the arena over the network relay.
 * The scene, the camera and the network are looked up in whichever world is current, so In and On
 * make a player's world current before acting or testing there. Anything that must cross the relay
 * is awaited with Both, which steps the two games in turn; a wait inside In moves only one of
 * them. The first to enter becomes master, and the later checks depend on that order.
 */
using Stonecrown.Art.Kit.Templates;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Kit.Multiplayer;

namespace Stonecrown.Journeys;

public sealed class KitArenaJourney() : Journey("kit-arena", "Two players meet in the starter kit's test arena, each in a world apart: commands and state cross the relay.")
{
    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        using var rival = game.AnotherPlayer();
        rival.IsDeveloper = true;
        rival.StartInBase();
        // Both profiles are fingerprinted before the arena is opened and compared at the end, so a
        // visit that changes a player's own saved game is caught.
        var (ownProfile, rivalProfile) = (game.ProfileDigest(), rival.ProfileDigest());

        // The master must be inside the arena before the rival opens it, or the roles the rest of
        // the journey relies on could be swapped.
        In(game, () =>
        {
            game.OpenKitRun("DEBUG_KIT_ARENA", scene: null);
            game.WaitUntil(() => Scene.Current.Name == NetLauncher.ArenaScene, what: "the master in the arena");
            game.See("IsMasterClient: True");
        });
        In(rival, () => rival.OpenKitRun("DEBUG_KIT_ARENA", scene: null));
        // Each client holds two players, its own and its copy of the other's, so two must be found
        // in both worlds.
        Both(game, rival, () => On(game, () => Scene.All<testPlayer>().Count == 2) && On(rival, () => Scene.All<testPlayer>().Count == 2), "both test players on both sides");
        BothFor(game, rival, 1f);
        In(rival, () => rival.See("IsMasterClient: False"));
        In(game, () => game.Shot("arena-master", settle: 0f));
        In(game, () => NameplatesOverHeads(game));

        // The guest's own damage falls by two; the master sees it once the guest's state arrives.
        In(rival, () => TapTwice(rival, Key.P));
        Both(game, rival, () => On(game, () => Seen(game, "Health: 50") && Seen(game, "Damage: 58")), "the guest's damage on the master's side");

        // The master's K is only its own copy of the guest, which the guest's next state puts right.
        In(game, () => game.Press(Key.K));
        Both(game, rival, () => On(game, () => Guest().health == 50), "the guest's health restored by its own state");

        // Each client's two copies answer a key alike, so every command goes out twice.
        var (master, guest) = (Nickname(game), Nickname(rival));
        In(game, () => game.Press(Key.G));
        // Log lines are counted from the start of the game, so exactly 2 works because each player
        // sends each command in one key press only.
        Both(game, rival, () => Heard(game, "serverCommand", master) == 2, "the master to hear its own command");
        In(rival, () => rival.Press(Key.G));
        Both(game, rival, () => Heard(game, "serverCommand", guest) == 2, "the guest's command to reach the master");
        // By now both have sent the server command, yet the guest's log must hold neither: such
        // commands run on the master alone.
        Assert.Equal(0, Heard(rival, "serverCommand", guest) + Heard(rival, "serverCommand", master));

        In(rival, () => rival.Press(Key.H));
        // The client command, unlike the server one, must be heard on both sides, twice on each.
        Both(game, rival, () => Heard(game, "clientCommand", guest) == 2 && Heard(rival, "clientCommand", guest) == 2, "the guest's broadcast everywhere");
        In(rival, () => rival.Shot("arena-guest", settle: 0f));

        In(rival, () => rival.Click("Leave room"));
        Both(game, rival, () => game.Log.Lines.Any(line => line.StartsWith("OnPlayerLeftRoom() Tester", StringComparison.Ordinal)), "the master to see the guest go");
        In(rival, () => rival.WaitForScene(NetLauncher.SceneName));
        In(game, () => Assert.Single(Scene.All<testPlayer>()));

        foreach (var (player, profile) in new[] { (game, ownProfile), (rival, rivalProfile) })
        {
            // The master leaves from the arena and the guest from the launcher scene it fell back
            // to; either way Escape must lead home with the profile unchanged.
            In(player, () => player.Press(Key.Escape));
            In(player, () => player.WaitUntil(() => !WorldsApart.IsInOne));
            Assert.Equal(profile, player.ProfileDigest());
        }
    }

    /// <summary>
    /// Each plate sits just over its player's head, beside the board and inside the window, even while its owner stands at the
    /// yard's edge.
    /// </summary>
    private static void NameplatesOverHeads(Playthrough game)
    {
        // The master's world must be current. Only its own player is moved, but the plates of both
        // are checked at each place.
        var own = Scene.All<testPlayer>().Single(player => player.Link.IsMine);
        var home = own.Node.Position;
        foreach (var x in new[] { home.X, 13.5f })
        {
            own.Node.Position = home with { X = x };
            // Two frames let the camera and the plates follow the new position before they are
            // measured.
            game.Step(2);
            foreach (var player in Scene.All<testPlayer>())
            {
                var plate = ((Widget)player.Node.Descendant("Nameplate")!).ScreenRect;
                var head = Camera.Main!.WorldToScreen(player.Node.Position + new Vector3(0f, KitCapsule.Height, 0f)).Y;
                Assert.True(plate.X >= 0f && plate.Right <= Screen.Width && plate.Top <= Screen.Height, $"The plate {plate} lies outside the window.");
                // Screen heights grow upwards here: the plate's lower edge may be from 2 pixels
                // below the top of the head to 24 above it.
                Assert.InRange(plate.Y - head, -2f, 24f);
                Assert.False(plate.Overlaps(game.Find("ArenaCard").ScreenRect), $"The plate {plate} lies under the arena's board.");
            }
        }

        game.Shot("arena-edge", settle: 0f);
        own.Node.Position = home;
    }

    /// <summary>
    /// The other player's copy in the current world. Single throws unless there is exactly one, so
    /// it can be used only while both are in the arena.
    /// </summary>
    private static testPlayer Guest() => Scene.All<testPlayer>().Single(player => !player.Link.IsMine);

    /// <summary>
    /// Matches a whole text on the screen, not a part of one, so "Health: 50" is not found in
    /// "Health: 500".
    /// </summary>
    private static bool Seen(Playthrough game, string text) => game.Texts().Contains(text);

    private static int Heard(Playthrough game, string command, string from) => game.Log.Lines.Count(line => line.Contains($"{command} from {from}", StringComparison.Ordinal));

    private static string Nickname(Playthrough player)
    {
        // The local player belongs to the current world, so without this both calls could return
        // the same name.
        player.World.Front.MakeCurrent();
        return Network.LocalPlayer!.Nickname;
    }

    private static void TapTwice(Playthrough game, Key key)
    {
        game.Press(key);
        game.Press(key);
    }

    /// <summary>Acts in one player's world; the other stands still meanwhile, as a busy process would.</summary>
    private static void In(Playthrough player, Action act)
    {
        player.World.Front.MakeCurrent();
        act();
    }

    private static bool On(Playthrough player, Func<bool> test)
    {
        player.World.Front.MakeCurrent();
        return test();
    }

    /// <summary>Runs both games a frame at a time, each in turn, until the condition holds.</summary>
    private static void Both(Playthrough game, Playthrough rival, Func<bool> condition, string what)
    {
        const float Patience = 20f;
        // The 20 s are game time, counted in frames, so a slow machine does not make the wait
        // fail. The condition is tested after both have stepped and picks its own world through
        // On.
        for (var waited = 0f; waited < Patience; waited += World.FrameSeconds)
        {
            rival.Step();
            game.Step();
            if (condition())
            {
                return;
            }
        }

        Assert.Fail($"Waited {Patience} s in vain for {what}.");
    }

    /// <summary>
    /// Steps both games for a fixed time with no condition, so that state can go on crossing the
    /// relay and settle.
    /// </summary>
    private static void BothFor(Playthrough game, Playthrough rival, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += World.FrameSeconds)
        {
            rival.Step();
            game.Step();
        }
    }
}
