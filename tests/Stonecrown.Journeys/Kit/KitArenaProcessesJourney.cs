/*
 * Plays a two-player arena session in which this process is the master and a second process,
 * driven through `ArenaGuest`, is the guest. Each step acts on one side and then waits, through
 * `Until`, for its effect on the other: the guest's state, its command to the master, the master's
 * broadcast back, and its leaving. The guest must join before its name is read, and leave before
 * the player count is checked.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Kit.Multiplayer;

namespace Stonecrown.Journeys;

public sealed class KitArenaProcessesJourney() : Journey("kit-arena-processes", "The starter kit's test arena between two real processes, each a developer's game on one server.")
{
    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        // Taken before the kit opens, since the last assertion compares it with the digest after
        // leaving.
        var profile = game.ProfileDigest();
        game.OpenKitRun("DEBUG_KIT_ARENA", scene: null);
        game.WaitUntil(() => Scene.Current.Name == NetLauncher.ArenaScene, what: "the master in the arena");

        using var guest = new ArenaGuest(game.ServerAddress);
        Until(game, guest, view => Scene.All<testPlayer>().Count == 2 && view.Scene == NetLauncher.ArenaScene && view.Texts.Contains("IsMasterClient: False"),
            "both players in the arena");
        // Read while the guest is still in the room, because the check on its leaving needs the
        // name afterwards.
        var guestName = Network.Players.Single(player => !player.IsLocal).Nickname;
        game.Shot("arena-two-processes", settle: 0f);

        guest.Obey("press P");
        Until(game, guest, _ => game.Texts().Contains("Damage: 59"), "the guest's state on the master's side");

        guest.Obey("press G");
        var view = Until(game, guest, _ => Heard(game, "serverCommand from " + guestName) == 2, "the guest's command at the master");
        // The command must run on the master only, so the guest's own log may not show it.
        Assert.DoesNotContain(view.Heard, line => line.StartsWith("serverCommand", StringComparison.Ordinal));

        game.Press(Key.H);
        var masterName = Network.LocalPlayer!.Nickname;
        Until(game, guest, seen => seen.Heard.Count(line => line.Contains("clientCommand from " + masterName, StringComparison.Ordinal)) == 2, "the master's broadcast at the guest");

        guest.Obey("click Leave room");
        Until(game, guest, _ => Heard(game, "OnPlayerLeftRoom() " + guestName) == 1, "the master to see the guest go");
        Assert.Single(Scene.All<testPlayer>());
        game.Press(Key.Escape);
        game.WaitUntil(() => !WorldsApart.IsInOne);
        Assert.Equal(profile, game.ProfileDigest());
    }

    /// <summary>
    /// Counts over the whole log, so the expected numbers are totals and not new lines since the
    /// last step.
    /// </summary>
    private static int Heard(Playthrough game, string line) => game.Log.Lines.Count(logged => logged.Contains(line, StringComparison.Ordinal));

    /// <summary>Both processes run a tenth of a second at a time, in turn, until the condition holds.</summary>
    private static ArenaView Until(Playthrough game, ArenaGuest guest, Func<ArenaView, bool> condition, string what)
    {
        var view = guest.Obey("step");
        // Counts game time in tenths, not real time, and tests the condition before the limit.
        for (var waited = 0f; !condition(view); waited += 0.1f)
        {
            if (waited > 30f)
            {
                Assert.Fail($"Waited 30 s in vain for {what}. The guest shows: {string.Join(" | ", view.Texts)}");
            }

            game.Wait(0.1f);
            view = guest.Obey("step");
        }

        return view;
    }
}
