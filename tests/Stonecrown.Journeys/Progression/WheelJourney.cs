/*
 * Plays the wheel of prizes through one long visit: collecting spins, spinning by button, by flick
 * and with all spins staked at once, and winning with nearly full storages. Ready and Result
 * bracket the spins by waiting on the wheel's state, so that no spin starts early and no prize is
 * read while it still turns. The number of spins left is carried from step to step, and the later
 * stake depends on it.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Wheel;

namespace Stonecrown.Journeys;

public sealed class WheelJourney() : Journey("wheel", "Collect spins, spin by button, flick and all at once, and win two jackpots in one visit.")
{
    private static GamblingManager Wheel => GuiManager.Instance.ScreenOf<GamblingManager>(GuiManager.ePanel.GAMBLING)!;

    public override void Play(Playthrough game)
    {
        // With empty storages and no mana, every later total is just the sum of what was won.
        game.StartInBase(new KingdomSetup { Level = 2, Stone = 0, Gold = 0, Mana = 0 });
        var stats = Stats.Instance;
        game.Wait(1f);
        game.Click("FreeSpin");

        // The gift and the advert each say how many spins they give.
        var spins = stats.NumGamblingSpins;
        game.See("Collect a spin");
        game.See("For 3 free spins!");
        // Two quick presses must still give a single spin.
        game.DoubleClick("CollectSpin");
        Assert.Equal(spins + 1, stats.NumGamblingSpins);
        game.Click("GAMBLING_PANEL_AD_HEADER");
        game.See("3 free spins of the wheel: yours in");
        game.WaitUntil(() => !game.Shows("Advert/Poster"));
        game.Shot("ready");
        // One spin from the gift and three from the advert make 9, so the visit began with 5.
        Assert.Equal(9, stats.NumGamblingSpins);

        game.Click("SpinWheel");
        var prize = Result(game);
        game.Shot("result");
        // Stone and gold both began at 0, so their sum is the prize whichever of the two it was.
        Assert.Equal(prize.Quantity, stats.TargetStone + stats.TargetGold);
        WinAtFullStorages(game);

        // Forces the jackpot for the two flicks below, and is turned off again before the ordinary
        // spin.
        Wheel.m_bSimulateJackpot = true;
        for (var jackpots = 1; jackpots <= 2; jackpots++)
        {
            stats.NumOfSpinBells = 4;
            Ready(game);
            var hub = game.Find("WheelPanel/Wheel").ScreenCentre;
            // A flick from 100 right of the hub to 100 left of it, kept 90 off its centre and done
            // in 0.15 seconds, turns the wheel without the button.
            game.Drag(hub + new Vector2(100f, 90f), hub + new Vector2(-100f, 90f), seconds: 0.15f);
            Assert.Equal(eGamblingReward.Jackpot, Result(game).Reward);
            // Each jackpot pays 25 mana, so the total is 25 after the first and 50 after the
            // second.
            Assert.Equal(25f * jackpots, stats.TargetMana);
        }

        game.Shot("jackpot");
        Wheel.m_bSimulateJackpot = false;
        Ready(game);
        game.Click("MaxSpins");
        // Of the 9 spins the button took one, WinAtFullStorages put back its own, and the jackpots
        // took two, which leaves 6.
        game.See("Max (x6)");
        // Staking six spins multiplies each segment, so all quantities must divide by 6.
        Assert.All(Wheel.currentItemList, segment => Assert.Equal(0, segment.Quantity % 6));
        game.Click("SpinWheel");
        game.Press(Key.Escape);
        // Escape during the spin must not close the panel, and the stake has used up all spins.
        Assert.Equal((0, true), (stats.NumGamblingSpins, game.Shows("WheelPanel")));

        // The storage's line waits for the wheel to close, and a window opened over the kingdom takes it off again.
        game.WaitUntil(() => Wheel.m_GamblingState == GamblingManager.eGamblingState.Idle);
        stats.IncreaseTargetGold(100f);
        game.Wait(1f);
        game.Click("WheelPanel/Close");
        game.WaitUntil(() => !game.Shows("WheelPanel"), seconds: 5f);
        game.WaitUntil(() => game.Sees("Increase Gold storage capacity."), seconds: 3f);
        game.Click("HUD_SHOP");
        game.WaitUntil(() => !game.Sees("Increase Gold storage capacity."), seconds: 1f);
    }

    /// <summary>With ten of room in each storage the panel says what the biggest prizes would lose, and a prize flies in as what was kept.</summary>
    private static void WinAtFullStorages(Playthrough game)
    {
        var stats = Stats.Instance;
        stats.IncreaseTargetStone(stats.MaxStorageStone - 10 - stats.TargetStone);
        stats.IncreaseTargetGold(stats.MaxStorageGold - 10 - stats.TargetGold);
        Ready(game);
        game.See("Increase Gold storage capacity.");
        game.See("Increase Stone storage capacity.");
        game.Shot("full-storages", settle: 1f);
        // Remembered because the loop below takes an unknown number of spins; they are put back at
        // the end so that the count in Play holds.
        var spins = stats.NumGamblingSpins;
        GamblingData prize;
        // Spins until the prize is stone or gold, since only these two meet the storages' limits.
        do
        {
            Ready(game);
            game.Click("SpinWheel");
            prize = Result(game);
        }
        while (prize.Reward is not (eGamblingReward.Stone or eGamblingReward.Gold));

        // The text names what was kept, the 10 there was room for, and not the size of the prize.
        game.See("+ 10");
        game.Shot("kept", settle: 0.3f);
        Assert.Equal(prize.Reward == eGamblingReward.Stone ? stats.MaxStorageStone : stats.MaxStorageGold, prize.Reward == eGamblingReward.Stone ? stats.TargetStone : stats.TargetGold);
        stats.NumGamblingSpins = spins;
    }

    private static void Ready(Playthrough game) => game.WaitUntil(() => Wheel.m_GamblingState == GamblingManager.eGamblingState.ReadyToSpin);

    /// <summary>
    /// Waits for the wheel to stop and returns the segment under the pointer, which must be read
    /// before the next spin moves it.
    /// </summary>
    private static GamblingData Result(Playthrough game)
    {
        game.WaitUntil(() => Wheel.m_GamblingState == GamblingManager.eGamblingState.StoppedShowResult);
        return Wheel.UnderPointer;
    }
}
