/*
 * Checks the table of animation ids, the player movement and the camera target against a small
 * animation graph. Player builds a node with an animator, a body and a collider, and steps the
 * world once so that the movement component starts. Tests then set flags or send move events, run
 * the world, and read the outcome from the animator's state and parameters. The field's world is
 * one set apart, which PlayerMovement requires before it will act; one test uses an ordinary world
 * to show the refusal.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kit.Templates;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class MovementTemplateTests : IDisposable
{
    /// <summary>
    /// The graph is shared by the tests, while each player gets an Animator of its own. The jump
    /// clip lasts 2 seconds, longer than the jump that is tested, so a landing has to come from
    /// IsLanding and not from the end of the clip.
    /// </summary>
    private static readonly AnimationGraph Graph = new AnimationGraph()
        .State("Base Layer.Idle01", Clip.Loop(1f))
        .State("Base Layer.Jump", Clip.Once(2f))
        .State("Base Layer.Land", Clip.Once(0.2f))
        .State("ClimbDown", Clip.Once(1f))
        .State("OpenDoor", Clip.Once(1f))
        .FromAny("ClimbDown", animator => animator.GetBool("IsClimbingDown"))
        .FromAny("OpenDoor", animator => animator.GetBool("IsOpeningDoor"))
        .FromAny("Base Layer.Jump", animator => animator.GetBool("IsJumping"))
        .When("Base Layer.Jump", "Base Layer.Land", animator => animator.GetBool("IsLanding"));

    private readonly TestWorld _world = new(apart: true);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("Speed", -823668238)]
    [InlineData("Base Layer.Idle01", 1197535856)]
    public void TheTableHashesEachNameTheSameWayInEveryRun(string name, int id) => Assert.Equal(id, AnimationHash.Of(name));

    [Fact]
    public void TheTableHoldsEightyOneDistinctIdsThatLeadBackToTheirNames()
    {
        // Two names with the same hash would bring the distinct count below 81 and make NameOf
        // ambiguous.
        Assert.Equal(81, HashIDs.All.Distinct().Count());
        Assert.Equal(("Base Layer.Idle01", "PushObject.PushBuffer", "Tutorial04"),
            (HashIDs.NameOf(HashIDs.StateIdling), HashIDs.NameOf(HashIDs.StatePushingObjectBuffer), HashIDs.NameOf(HashIDs.Tutorial04)));
        Assert.Equal(AnimationHash.Of("Trapped.MagicalTrapLoop"), HashIDs.StateIsTrapped);
    }

    [Fact]
    public void WithoutAMainCameraItSaysSoOnceAndNeverMoves()
    {
        var player = Player(withCamera: false);
        // TakeErrors empties the list, so the second call below shows that a further second of
        // running logs nothing more.
        Assert.Single(_world.Log.TakeErrors(), error => error.Contains("Main camera not found", StringComparison.Ordinal));
        player.OnMoveForwardBackEvent(1f);
        player.IsPlayerActionRequired = true;
        _world.Run(1f);
        Assert.Equal((0f, "Base Layer.Idle01"), (player._animator.GetFloat("Speed"), player._animator.State));
        Assert.Empty(_world.Log.TakeErrors());
    }

    [Fact]
    public void OutsideAWorldApartItStaysStill()
    {
        using var kingdom = new TestWorld();
        // The camera is present here, so its absence cannot be what keeps the player still.
        Scene.Add(new Node("Camera") { new Camera() }).Tag = Camera.MainTag;
        var node = new Node("Player");
        var player = new PlayerMovement { _animator = node.Add(new Animator(Graph)), _rigidBody = node.Add(new Body()), _collider = node.Add(new Collider(Vector3.One)) };
        node.Add(player);
        Scene.Add(node);
        kingdom.Step();
        player.OnMoveForwardBackEvent(1f);
        player.IsPlayerActionRequired = true;
        kingdom.Run(1f);
        Assert.Equal((false, "Base Layer.Idle01", 0f), (player.Enabled, player._animator.State, player._animator.GetFloat("Speed")));
        Assert.Contains(kingdom.Log.Lines, line => line.Contains("only in a world apart", StringComparison.Ordinal));
        // Creating the kingdom made it the current world. The field's world takes over again
        // before the kingdom is disposed at the end of the method.
        _world.World.MakeCurrent();
    }

    [Fact]
    public void OnlyTheFirstFlagInTheListRaisesItsTriggerAndBothAreCleared()
    {
        // Climbing comes before opening a door, and the door's flag is cleared without being acted
        // on, so it does not fire on a later frame.
        var player = Player();
        (player.IsClimbingDownOk, player.IsOpenDoorOk, player.IsPlayerActionRequired) = (true, true, true);
        _world.Step(2);
        Assert.Equal(("ClimbDown", false, false, false), (player._animator.State, player.IsClimbingDownOk, player.IsOpenDoorOk, player.IsPlayerActionRequired));
    }

    [Fact]
    public void AJumpWithNothingBelowEndsInALandingAfterItsTime()
    {
        var player = Player();
        player.IsPlayerActionRequired = true;
        _world.Step(2);
        Assert.Equal("Base Layer.Jump", player._animator.State);
        // The landing has to begin between about 0.7 and 0.9 seconds, as no ground is there to end
        // the jump sooner.
        _world.Run(0.7f);
        Assert.Equal("Base Layer.Jump", player._animator.State);
        _world.Run(0.2f);
        Assert.Equal("Base Layer.Land", player._animator.State);
    }

    [Fact]
    public void TheCameraTargetStepsItsWholeSpeedEachFrameWhateverTheFrameLasts()
    {
        var target = _world.Add(new DummyCameraTarget { _yPos = 2f });
        _world.Step();
        target.OnMoveLeftRightEvent(1f);
        target.OnMoveForwardBackEvent(1f);
        _world.Step();
        // Both inputs together keep a length of 10, so each axis gets 10 / √2 = 7.07, with no
        // factor for the frame time. The next step moves nothing, because the input is used up by
        // the frame that reads it.
        Near.Equal(new Vector3(7.07f, 2f, 7.07f), target.Node.Position, tolerance: 0.01f);
        _world.Step();
        Near.Equal(new Vector3(7.07f, 2f, 7.07f), target.Node.Position, tolerance: 0.01f);
    }

    private PlayerMovement Player(bool withCamera = true)
    {
        if (withCamera)
        {
            Scene.Add(new Node("Camera") { new Camera() }).Tag = Camera.MainTag;
        }

        // The camera goes in before the player, which looks for it when it starts. Without a
        // camera the player still gets created, but logs an error.
        var node = new Node("Player");
        var player = new PlayerMovement { _animator = node.Add(new Animator(Graph)), _rigidBody = node.Add(new Body()), _collider = node.Add(new Collider(Vector3.One)) };
        node.Add(player);
        Scene.Add(node);

        // The step that creates it, without failing on the error that a missing camera is meant to log.
        _world.World.Step();
        return player;
    }
}
