namespace Stonecrown.Scenes.Tests;

public sealed class SaveLoadMapTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TimeCountsOnceWhetherUnfocusedAsleepOrClosed()
    {
        _game.StartInBase();
        var (start, chest) = (_game.Clock.GetUtcNow(), Stats.Instance.ChestTimers[2]);
        _game.World.SetFocus(false);
        _game.Idle(TimeSpan.FromSeconds(30));
        _game.World.SetFocus(true);
        _game.Clock.Advance(TimeSpan.FromMinutes(30));
        _game.Step();
        _game.Restart(TimeSpan.FromHours(8));

        var passed = (_game.Clock.GetUtcNow() - start).TotalSeconds;
        Assert.Equal(passed, chest - Stats.Instance.ChestTimers[2], tolerance: 4);
    }

    [Fact]
    public void AResetOrAnUnreadableSaveGivesTheDefaultKingdom()
    {
        _game.StartInBase(new KingdomSetup { Level = 5 });
        SaveLoadMap.Instance.ResetSaveGameToDefault();
        _game.Restart();
        Assert.Equal(1, Stats.Instance.CurrentDragonLevel);
        _game.Quit();
        _game.StartInBase(() => Preferences.Set(SaveCopies.LocalKey, "rubbish"));
        Assert.Equal(Protocol.StartingBalances.Stone, Stats.Instance.Stone);
    }
}
