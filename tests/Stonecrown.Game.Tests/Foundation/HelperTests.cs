/*
 * Checks the general helpers: texts for times and amounts, number lists, an angle limit,
 * coroutines that wait or glide, and the object pool. The first four are plain calls with a
 * result, while the last two need a TestWorld whose frames are stepped by the test.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// Hours are not turned into days: 90061 seconds are 25 hours, 1 minute and 1 second. Zero and
    /// less show dashes.
    /// </summary>
    [Theory]
    [InlineData(-5, "--:--:--")]
    [InlineData(0, "--:--:--")]
    [InlineData(59, "00:00:59")]
    [InlineData(3599, "00:59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(90061, "25:01:01")]
    public void Countdowns(int seconds, string text) => Assert.Equal(text, PreHelpers.GetTimeString(seconds));

    /// <summary>
    /// Digits beyond the allowed places are cut, and a zero after the point is dropped: 1099
    /// becomes 1.0 and then 1k.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(1099, 1, "1k")]
    [InlineData(12399, 1, "12.3k")]
    [InlineData(1999, 0, "1k")]
    public void AmountsAreNeverRoundedUp(int amount, int places, string text) => Assert.Equal(text, PreHelpers.GetCommodityString(amount, 1000, places));

    [Fact]
    public void ListsAreFilledButNeverCut()
    {
        Assert.Equal([5, -6, -1, -1], PreHelpers.ToIntArray("5, -6", 4, -1));
        Assert.Equal([1f, 2.5f, 3f], PreHelpers.ToFloatArray("1,2.5,3", 2, 0f));
        Assert.Throws<FormatException>(() => PreHelpers.ToIntArray("", 1, 0));
    }

    /// <summary>
    /// The window of 20 either way lies around the current angle. From 170, -175 is the same as 185
    /// and only 15 away, so it is kept, past 180; 100 is too far and stops at 150.
    /// </summary>
    [Theory]
    [InlineData(170f, -175f, 185f)]
    [InlineData(170f, 100f, 150f)]
    [InlineData(0f, 50f, 20f)]
    public void AnAngleWindowStaysWholeAcross180(float current, float angle, float held) =>
        Assert.Equal(held, Helper.RestrictAngleBetween(current, angle, -20f, 20f));

    [Fact]
    public void DelaysRunOnRealTimeAndGlidesEndOnTarget()
    {
        using var game = new TestWorld();
        var owner = game.Add(new PooledObject());
        List<string> done = [];
        // Stopping game time tells the two clocks apart: the delays finish regardless, while the
        // glide cannot arrive until the scale is 1 again.
        Time.Scale = 0f;
        owner.Run(Helper.DelayThenComplete(2f, () => done.Add("later")));
        owner.Run(Helper.DelayThenComplete(0f, () => done.Add("now")));
        owner.Run(Helper.LerpToTargetPos(owner.Node, new Vector3(0.7f), 1f, useLocalValues: false, () => done.Add("there")));
        game.Step();
        Assert.Equal(["now"], done);
        game.Run(2f);
        Time.Scale = 1f;
        game.Run(1.1f);
        Assert.Equal(["now", "later", "there"], done);
        Assert.Equal(new Vector3(0.7f), owner.Node.Position);
    }

    [Fact]
    public void APoolHandsOutTheLastReturnedFirst()
    {
        using var game = new TestWorld();
        var spark = new Template("Spark", () => new Node { new PooledObject() });
        PooledObject Take() => PooledObject.GetPooledInstance<PooledObject>(spark);
        var (a, b) = (Take(), Take());
        a.ReturnToPool();
        b.ReturnToPool();
        Assert.False(a.Node.Active);

        // The third Take finds the pool empty and must make a new object.
        Assert.Equal([b, a], [Take(), Take()]);
        Assert.True(a.Node.ActiveInScene);
        Assert.DoesNotContain(Take(), new[] { a, b });

        var stray = game.Add(new PooledObject());
        // An object that came from no pool has nowhere to return to and is destroyed instead.
        stray.ReturnToPool();
        game.Step();
        Assert.True(stray.IsDestroyed);
    }
}
