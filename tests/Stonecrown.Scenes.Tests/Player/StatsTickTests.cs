/*
 * Lets the kingdom sleep for one second less and one second more than two hours (7200 seconds),
 * and tells a fresh start by whether the old Stats was destroyed.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class StatsTickTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(7199f, false)]
    [InlineData(7201f, true)]
    public void OnlyTwoHoursAsleepStartTheKingdomAfresh(float seconds, bool restarts)
    {
        _game.StartInBase();
        var before = Stats.Instance;
        _game.World.StandStill(seconds);
        _game.Wait(1f);
        Assert.Equal(restarts, before.IsDestroyed);
    }
}
