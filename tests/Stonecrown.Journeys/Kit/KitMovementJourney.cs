/*
 * Drives the template's capsule by key presses and reads its position, facing and state back from
 * the scene. Play opens the kit screen, walks the capsule forward, right and left, and ends with a
 * jump; Stop follows each Hold, so that each leg starts from idling. The profile digest is taken
 * before the kit opens and compared after Escape has left the world apart, so a file changed,
 * added or removed in between fails the journey.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Kit.Templates;

namespace Stonecrown.Journeys;

public sealed class KitMovementJourney() : Journey("kit-movement", "The starter kit's third-person template in a world apart: walk, turn, stop and jump by keys.")
{
    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        var profile = game.ProfileDigest();
        game.OpenKitRun("DEBUG_KIT_MOVEMENT", "KitMovement");
        var player = Scene.Find<PlayerMovement>()!;
        Assert.Equal(HashIDs.StateIdling, player.CurrentState);
        var start = player.Node.Position;

        Hold(game, Key.W, seconds: 2f, shot: "walking");
        Assert.True(player.Node.Position.Z - start.Z > 3f, $"It walked only to {player.Node.Position}.");
        var walked = player.Node.Position;
        // Hold has already released the key when the position is read, so the distance measured
        // across Stop is the coasting alone.
        Stop(game, player);
        Assert.True(Vector3.Distance(walked, player.Node.Position) < 2.5f, "It slid on after the key was let go.");

        // Right of the camera is right of the screen: the capsule turns towards it as it walks.
        Hold(game, Key.Right, seconds: 1.5f, shot: "turning");
        Assert.True(player.Node.Forward.X > 0.5f, $"It faces {player.Node.Forward}.");
        Stop(game, player);
        var (stopped, facing) = (player.Node.Position, player.Node.Forward);
        game.Wait(1f);
        // The comparison has no tolerance: a second without a key may neither move nor turn the
        // capsule.
        Assert.Equal((stopped, facing), (player.Node.Position, player.Node.Forward));

        Hold(game, Key.A, seconds: 2.5f);
        Assert.True(player.Node.Forward.X < -0.5f, $"It faces {player.Node.Forward}.");
        Stop(game, player);

        game.Press(Key.Space);
        // Waiting for the jump first matters, because the capsule is still idling when Space is
        // pressed and the next wait would otherwise be met at once.
        game.WaitUntil(() => player.CurrentState == HashIDs.StateJumping, seconds: 2f);
        game.Shot("jumping", settle: 0.2f);
        game.WaitUntil(() => player.CurrentState == HashIDs.StateIdling, seconds: 3f);
        Assert.Equal(0f, player.Node.Position.Y, tolerance: 0.01f);

        game.Press(Key.Escape);
        game.WaitUntil(() => !WorldsApart.IsInOne);
        Assert.Equal(profile, game.ProfileDigest());
    }

    /// <summary>Holds a key down; the picture, if any, is taken as it is let go, and shows the capsule on the move.</summary>
    private static void Hold(Playthrough game, Key key, float seconds, string? shot = null)
    {
        var player = Scene.Find<PlayerMovement>()!;
        game.World.Input.PressKey(key);
        game.Wait(seconds);
        // Checked while the key is still down, since letting go sends the capsule back towards
        // idling.
        Assert.True(player.IsInLocomotionState() || player.CurrentState == HashIDs.StateRunning, $"It is in {player._animator.State}.");
        if (shot is not null)
        {
            game.Shot(shot, settle: 0f);
        }

        game.World.Input.ReleaseKey(key);
    }

    private static void Stop(Playthrough game, PlayerMovement player)
    {
        game.WaitUntil(() => player.CurrentState == HashIDs.StateIdling, seconds: 3f, what: "the capsule to stand still");
        game.Wait(0.5f);
    }
}
