/*
 * Plays the battle hub from the kingdom and checks that what is chosen there reaches the battle.
 * ChooseForceAndPower runs first, because Arena later compares the hand-off record in
 * PVPDataTransfer with ChosenForce and Quagmire. Arena, Campaign and Daily then each set out for a
 * battle of their own and stop once its hand is in, without fighting it out. The restart between
 * them brings the game back to the kingdom, where the next step has to begin.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class HubJourney() : Journey("hub", "A new force and power outlast a restart; then off to the arena, the campaign and the daily battle.")
{
    private const int Turret = 7, Dwarves = 3, Quagmire = 4;
    private const int DoubleAct = 4;

    /// <summary>
    /// The turret stands at index 2 because ChooseForceAndPower presses Slot2 after HUB_USE; the
    /// other seven rows must be those the kingdom starts with.
    /// </summary>
    private static readonly int[] ChosenForce = [0, 1, Turret, 4, 5, 6, 8, 9];

    public override void Play(Playthrough game)
    {
        // Progress counts from 0, so 6 is Stage 7 on the campaign tab and CAMPAIGN06 in the
        // preferences; Campaign checks both.
        game.StartInBase(new KingdomSetup { Level = 3, Islands = 2 }.With("CampaignProgress", 6), () => Preferences.Set("FTUE", 2));
        ChooseForceAndPower(game);
        game.Restart();
        Assert.Equal(ChosenForce, Stats.Instance.MaxBattleUnits);
        Assert.Equal(Quagmire, Stats.Instance.LastSelectedPowerUp);
        Arena(game);
        game.Restart();
        Campaign(game);
        game.Restart();
        Daily(game);
    }

    private static void ChooseForceAndPower(Playthrough game)
    {
        game.OpenHub();
        game.Shot("arena-tab");
        game.OpenHub("HUB_UNITS");
        game.Click($"Unit{Dwarves}");
        // This unit can be selected but not fielded in this kingdom, so the use button must stay
        // dead until the turret is selected.
        Assert.False(game.Find("HUB_USE").CanInteract);
        game.Click($"Unit{Turret}");
        game.Shot("units");
        game.Click("HUB_USE");
        game.Shot("replacing");
        game.Click("Slot2");
        game.Click("Force/Power");
        game.Click($"Power{Quagmire}");
        game.See("Quagmire - Level 1");
        game.Shot("powers");
        game.Click("POWERS_CHOOSE");
        game.Click("HUB_DONE");
        game.Glance("ArenaPage/Help", "how-to-battle");
        game.Glance("Opponents", "opponents");
        game.Click("Hub/Close");
    }

    /// <summary>
    /// Goes step by step instead of through StartArenaBattle, because the first search is cancelled
    /// midway. Cancelling must leave the room but keep the connection; the second search runs on
    /// until the CPU steps in.
    /// </summary>
    private static void Arena(Playthrough game)
    {
        game.OpenHub();
        game.Click("HUB_FIGHT");
        game.WaitUntil(() => Network.InRoom);
        game.Shot("searching");
        game.Click("MATCHMAKING_CANCEL");
        Assert.Equal((false, true), (Network.InRoom, Network.IsConnected));

        game.Click("HUB_FIGHT");
        game.WaitUntil(() => game.Sees("Opponent found!"));
        game.WaitForScene(Hub.BattleScene);
        Assert.True(TransitionManager.Instance.wasBotBattle && !BattlePreferences.IsNetworked);
        Assert.Equal(ChosenForce, PVPDataTransfer.Instance.m_MaxBattleUnits);
        Assert.Equal(Quagmire, PVPDataTransfer.Instance.m_PowerUpSelected);
        game.WaitForHand();
        game.Shot("arena-battle");
    }

    private static void Campaign(Playthrough game)
    {
        game.OpenHub("HUB_CAMPAIGN");
        game.See("Stage 7");
        game.See("1/5");
        game.Shot("campaign");
        game.StartCampaignBattle();
        Assert.Equal("CAMPAIGN06", Preferences.GetString("BattleType"));
        game.See("Why do these barrels glow?");
        game.Shot("officer");
        game.Click("NextLine");
        game.Shot("dragon", settle: 1.5f);
        // The officer and the dragon are still talking here, and the battle must hold until
        // HearConversation has clicked through their lines.
        Assert.True(PVPGameManager.Instance.m_waitForCampaignIntro);
        game.HearConversation();
        game.WaitForHand();

        var talk = CampaignCharacterManager.Instance;
        // The opening talk is over by now, so these are the closing lines: the query is true
        // before they are heard and false after.
        Assert.True(talk.IsShowingOutroText());
        game.HearConversation();
        Assert.False(talk.IsShowingOutroText());
    }

    private static void Daily(Playthrough game)
    {
        Stats.Instance.ActiveDailyBattle = DoubleAct;
        DailyBattleManager.Reset();
        game.Click(GuiManager.Instance.DailyButton);

        // The reward's count stands beside the trophy and says what it counts, so that it never reads as a multiplier.
        game.See("Trophies for a win");
        game.Shot("daily");
        game.Click("Start Challenge");
        game.See("Select 2 more Units");
        // Three different units for two places, then Pick1 once more: one place must be open
        // again, and the fight button stays dead until Pick5 fills it.
        Array.ForEach(["Pick0", "Pick1", "Pick4", "Pick1"], game.Click);
        game.See("Select 1 more Units");
        Assert.False(game.Find("DailyPicker/HUB_FIGHT").CanInteract);
        game.Click("Pick5");
        game.Shot("daily-picks");
        game.Click("DailyPicker/HUB_FIGHT");
        game.WaitForScene(Hub.BattleScene);
        // The two picks that remain, 5 and 4, take turns to fill all eight places of the force.
        Assert.Equal([5, 4, 5, 4, 5, 4, 5, 4], PVPDataTransfer.Instance.m_MaxBattleUnits);
        Assert.Equal(DailyBattleManager.m_dailyDragonIndex, DragonSkinManager.m_curEnemySkin);
        game.WaitForHand();
        game.Shot("daily-battle");
    }
}
