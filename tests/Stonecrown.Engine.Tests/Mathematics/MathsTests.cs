/*
 * Checks rotations on random angles drawn by CsCheck, and edge cases, damping and dice on fixed
 * values.
 */
using CsCheck;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void AnglesSurviveTheTripThroughARotation() => Gen.Select(Gen.Int[-90, 90], Gen.Int[0, 359], Gen.Int[0, 359]).Sample((pitch, yaw, roll) =>
    {
        var rotation = Quaternion.FromAngles(pitch, yaw, roll);
        // Compares the rotations and not the angles, because different angles can describe the
        // same rotation, as at a pitch of 90.
        Assert.InRange(Quaternion.Angle(rotation, Quaternion.FromAngles(rotation.Angles)), 0f, 0.2f);
        Near.Equal(rotation.Rotate(Vector3.Forward), Quaternion.Facing(rotation.Rotate(Vector3.Forward)).Rotate(Vector3.Forward));
    });

    [Fact]
    public void ZeroAndOppositeDirectionsAreHarmless()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Facing(Vector3.Zero));
        Near.Equal(Vector3.Left, Quaternion.Between(Vector3.Right, Vector3.Left).Rotate(Vector3.Right));
    }

    [Fact]
    public void DampingArrivesWithoutOvershooting()
    {
        // At a speed of 500, one step of 0.02 would already cover the whole way to 10, so the
        // start invites an overshoot.
        var (value, velocity) = (0f, 500f);
        for (var step = 0; step < 100; step++)
        {
            value = Maths.Damp(value, 10f, ref velocity, 0.2f, 0.02f);
            Assert.InRange(value, 0f, 10f);
        }

        Assert.Equal(10f, value, 0.01f);
    }

    [Fact]
    public void EveryDrawIsOneStepWhateverItsRange()
    {
        var (a, b) = (new Dice(42), new Dice(1));
        // From the same state, two draws on each side must end in the same state, even for the
        // empty range (0, 0). The upper bound is left out: Between(-2, 3) gives -2 to 2.
        b.State = a.State;
        a.Between(0, 0);
        a.Between(int.MinValue, int.MaxValue);
        b.Fraction();
        b.Between(-1f, 1f);
        Assert.Equal(a.State, b.State);
        Assert.Equal([-2, -1, 0, 1, 2], Enumerable.Range(0, 200).Select(_ => a.Between(-2, 3)).Distinct().Order());
    }
}
