/*
 * Runs an animator and a particle emitter in a TestWorld, whose clock moves only when a test calls
 * Run or Step. The animator tests share one graph and each build their own figure from it, then
 * compare states, joint positions and progress with values worked out from the clips' keys.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class AnimatorTests
{
    private static readonly AnimationGraph Graph = new AnimationGraph()
        .State("Idle", Clip.Rest)
        .State("Walk", Clip.Loop(1f).Move("Leg", (0f, 0, 0, 0), (1f, 0, 0, 1, Ease.Linear)).Cue(0.5f, "Step"))
        .State("Strike", Clip.Once(0.5f).Turn("Leg", (0f, 0, 0, 0), (0.5f, 0, 90, 0)))
        .State("Slide", Clip.Once(0.31f).Move("", (0f, 0, -77, 0), (0.31f, 0, 0, 0)))
        .When("Idle", "Walk", animator => animator.GetBool("Walking"), fade: 0f)
        .FromAny("Strike", animator => animator.GetBool("Hit"))
        .Then("Strike", "Idle");

    [Fact]
    public void ParametersLeadThroughTheStatesAndJointsReturnToRest()
    {
        using var game = new TestWorld();
        var (animator, leg) = Figure();
        List<string> cues = [];
        animator.Cued += cues.Add;

        animator.Set("Walking", true);
        game.Run(2.25f);
        // Two whole loops and a quarter put the leg 0.25 along z, added to its rest position of x
        // = 1. The cue at 0.5 has passed twice, at 0.5 and 1.5 seconds.
        Near.Equal(new Vector3(1f, 0f, 0.25f), leg.LocalPosition);
        Assert.Equal(["Step", "Step"], cues);

        animator.Set("Walking", false);
        animator.Trigger("Hit");
        game.Run(0.25f);
        Assert.Equal("Strike", animator.State);
        game.Run(1f);
        // Strike lasts half a second, so by now it has ended and led back to Idle. The comparison
        // is exact: nothing of the turn or the step may linger.
        Assert.Equal(("Idle", Vector3.UnitX, Quaternion.Identity), (animator.State, leg.LocalPosition, leg.LocalRotation));
    }

    [Fact]
    public void OnlyPlayingFromATimeRestartsTheCurrentState()
    {
        using var game = new TestWorld();
        var (animator, _) = Figure();
        animator.Play("Walk");
        animator.Speed = 2f;
        game.Run(0.25f);
        animator.Play("Walk");
        // A quarter of a second at double speed is half of the one-second clip; a restart by the
        // second Play would show 0 here.
        Assert.Equal(0.5f, animator.Progress, 0.001f);
        animator.PlayFrom("Walk", 0.1f);
        Assert.Equal(0.1f, animator.Progress, 0.001f);
    }

    [Fact]
    public void AClipEndsExactlyOnItsLastKey()
    {
        using var game = new TestWorld();
        var (animator, _) = Figure();
        animator.Play("Slide");
        game.Step();
        Assert.True(animator.Node.LocalPosition.Y < -70f);
        game.Run(0.5f);
        // No transition leaves Slide, so the node keeps the last key's value, which must be
        // reached exactly although frames need not fall on 0.31 seconds.
        Assert.Equal(0f, animator.Node.LocalPosition.Y);
    }

    [Fact]
    public void ABurstWaitsForItsDelayDiesOutAndLeavesTheGamesDiceAlone()
    {
        using var game = new TestWorld();
        var dice = Chance.State;
        var emitter = game.Add(new ParticleEmitter(new ParticleStyle(new Mesh([])) { Burst = 12, Delay = 0.5f, Spread = 180f }));
        game.Run(0.4f);
        // An emitter still waiting has no particles but must count as alive, or it could be taken
        // for finished before its burst.
        Assert.Equal((0, true), (emitter.Count, emitter.IsAlive));
        game.Run(0.2f);
        Assert.Equal(12, emitter.Count);
        game.Run(1f);
        Assert.Equal((false, dice), (emitter.IsAlive, Chance.State));
    }

    private static (Animator Animator, Node Leg) Figure()
    {
        var leg = new Node("Leg").At(1f, 0f, 0f);
        return (Scene.Add(new Node { leg }).Add(new Animator(Graph)), leg);
    }
}
