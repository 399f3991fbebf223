/*
 * Checks which clock a routine's wait follows and what ends routines and timers. Owner runs them
 * in a TestWorld and counts its physics steps.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void OnlyGameTimeStandsStillWithTheTimeScale()
    {
        using var game = new TestWorld();
        var owner = game.Add(new Owner());
        List<string> done = [];
        owner.Run(Then(Wait.Seconds(1f), () => done.Add("game")));
        owner.Run(Then(Wait.RealSeconds(1f), () => done.Add("real")));

        Time.Scale = 0f;
        // A real second takes 60 steps, so nothing is done after 59. The game's wait gains nothing
        // meanwhile and still needs its full second later.
        game.Step(59);
        Assert.Empty(done);
        game.Step();
        Assert.Equal(["real"], done);
        Assert.Equal(0, owner.PhysicsSteps);

        Time.Scale = 1f;
        game.Run(1f);
        Assert.Equal(["real", "game"], done);
        // One second of game time makes 50 physics steps.
        Assert.Equal(50, owner.PhysicsSteps);
    }

    [Fact]
    public void HidingKillsRoutinesButOnlyDestroyingKillsTimers()
    {
        using var game = new TestWorld();
        var owner = game.Add(new Owner());
        var (resumed, ticks) = (false, 0);
        owner.Run(Then(Wait.Seconds(1f), () => resumed = true));
        owner.Every(1f, () => ticks++, firstAfter: 1f);

        owner.Node.Active = false;
        // Showing the node again does not bring the routine back, while the timer goes on to tick
        // once a second, 600 times.
        owner.Node.Active = true;
        game.Run(600f);
        Assert.Equal((false, 600), (resumed, ticks));

        owner.Node.DestroyNow();
        game.Run(2f);
        Assert.Equal(600, ticks);
    }

    private static IEnumerator<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        // Reached only when the wait is over, so a killed routine never runs its action.
        action();
    }

    private sealed class Owner : Component
    {
        public int PhysicsSteps { get; private set; }

        protected override void OnPhysicsStep() => PhysicsSteps++;
    }
}
