/*
 * The HUD and the managers around it are checked here: panels, messages, input delay, notch, hold
 * buttons and the return from a battle. The constructor starts every test in the base, so
 * singletons such as Stats, Messenger and Relay can be reached from the first line. Timed rules
 * are pinned by waiting to just before and just after the limit. The two panel tests make a
 * GuiManager of their own, so that they work on panels they have added themselves.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Orientation;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;
using Stonecrown.Scenes.Pieces;
using ePanel = Stonecrown.Game.Foundation.Gui.GuiManager.ePanel;

namespace Stonecrown.Scenes.Tests;

public sealed class HudTests : IDisposable
{
    private readonly Playthrough _game = new();

    public HudTests() => _game.StartInBase();

    private static GuiManager Gui => GuiManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARefusedPressOnTheDragonsLeavesTheEarsInTheKingdom()
    {
        var gui = new GuiManager();
        // The main camera may have no listener yet, in which case one is added, so that there are
        // always ears to hand over.
        var (kingdom, lair) = (Camera.Main!.Node.GetInTree<SoundListener>() ?? Camera.Main.Node.Add(new SoundListener()), new SoundListener());
        gui.AddPanel(ePanel.DRAGONCUSTOMISATION, Scene.Add(new Node { lair }.Hidden()), isModal: true);

        gui.EnableAllButtons(false);
        gui.ShowDragonCustomisation(true);
        // With all buttons disabled the request is refused: the kingdom keeps its listener and no
        // panel counts as open. A name the manager has no button for still reads as active.
        Assert.Equal((true, false, true), (kingdom.IsRunning, gui.IsPanelActive(), gui.IsButtonActive("Unlisted")));

        gui.EnableButton("DragonCustomisation", true);
        gui.ShowDragonCustomisation(true);
        // Once its button is enabled the same call goes through, and the running listener changes
        // from kingdom to lair. Exactly one of them may run at a time.
        Assert.Equal((false, true, true), (kingdom.IsRunning, lair.IsRunning, gui.IsPanelActive()));
        gui.ShowDragonCustomisation(false);
        Assert.Equal((true, false), (kingdom.IsRunning, gui._panelActive));
    }

    [Fact]
    public void APanelIsBuiltHiddenInItsPlaceTheFirstTimeItIsAskedFor()
    {
        var gui = new GuiManager();
        var (place, builds) = (Scene.Add(new Node("Place")), 0);
        gui.AddPanel(ePanel.DRAGONCUSTOMISATION, place, () =>
        {
            builds++;
            return new Node("Lair") { new SoundListener() };
        }, isModal: true);

        // Hiding a panel that has not been built must not build it.
        gui.ActivatePanel(ePanel.DRAGONCUSTOMISATION, false);
        Assert.Equal((0, false, false), (builds, gui.IsShowing(ePanel.DRAGONCUSTOMISATION), gui.IsPanelActive()));

        // Asking for a component inside the panel does build it, but hidden, so its listener is
        // not yet running.
        var listener = gui.ScreenOf<SoundListener>(ePanel.DRAGONCUSTOMISATION);
        Assert.Equal((1, false, place), (builds, listener!.IsRunning, listener.Node.Parent));

        gui.ActivatePanel(ePanel.DRAGONCUSTOMISATION, true);
        // Showing it reuses the node built before; a count of 2 would mean that the state held in
        // the first one was lost.
        Assert.Equal((1, true, true), (builds, listener.IsRunning, gui.IsPanelActive()));
        Assert.Same(listener.Node, gui.ViewOf(ePanel.DRAGONCUSTOMISATION));
    }

    [Fact]
    public void ADoubleClickPinsTheConstructionDisplayAndALaterClickHidesIt()
    {
        var stats = Stats.Instance;
        stats.ConstructionDisplayActivated = false;
        Gui.ConstructionDisplayButton();
        _game.Wait(0.3f);
        // A second click after 0.3 seconds counts as a double click and pins the display instead
        // of switching it off again.
        Gui.ConstructionDisplayButton();
        Assert.Equal((true, true, false), (stats.ConstructionDisplayActivated, stats.DoubleClickActive, stats.bHideConstructionDisplay));

        _game.Wait(0.6f);
        // After a further 0.6 seconds the click stands alone, so it releases the pin and hides the
        // display.
        Gui.ConstructionDisplayButton();
        Assert.Equal((false, false, true), (stats.ConstructionDisplayActivated, stats.DoubleClickActive, stats.bHideConstructionDisplay));
    }

    [Fact]
    public void TheStatusLineHoldsElevenLinesAndClearsEightSecondsAfterTheLast()
    {
        var status = Messenger.Instance;
        for (var line = 1; line <= 12; line++)
        {
            status.DisplayMessage($"Line {line}");
        }

        _game.Wait(7.8f);
        // Twelve lines were sent, so ending on the eleventh shows that the extra one was dropped
        // and did not push out an older line.
        Assert.EndsWith("Line 11", status.TxtMessages.Text);
        // This brings the wait to 8.2 seconds, just past the limit of eight.
        _game.Wait(0.4f);
        Assert.False(status.ImgMessagesBg.Active);
    }

    /// <summary>A full storage is the kingdom's news: it waits for the window over the kingdom to close rather than lie over its words.</summary>
    [Fact]
    public void AFullStorageIsNamedOnceTheWindowOverTheKingdomHasClosed()
    {
        var status = Messenger.Instance;
        Gui.ShowTraining();
        _game.Wait(0.5f);
        // One more than the storage holds makes it full whatever gold was there before.
        Stats.Instance.IncreaseTargetGold(Stats.Instance.MaxStorageGold + 1f);
        _game.Wait(1f);
        Assert.DoesNotContain("Increase Gold storage capacity.", status.TxtMessages.Text);
        Gui.HideTraining();
        _game.Wait(1f);
        Assert.Contains("Increase Gold storage capacity.", status.TxtMessages.Text);
    }

    [Fact]
    public void ASecondPressRestartsTheInputDelay()
    {
        Relay.Instance.DelayInput();
        _game.Wait(0.15f);
        Relay.Instance.DelayInput();
        _game.Wait(0.15f);
        // Now 0.3 seconds have passed since the first press but only 0.15 since the second. The
        // last check comes 0.25 after the second, when the delay must be over, so a delay not
        // restarted would already have ended here.
        Assert.True(Relay.Instance.delay);
        _game.Wait(0.1f);
        Assert.False(Relay.Instance.delay);
    }

    [Fact]
    public void TheNotchMovesOneSideOfTheHudAndNeedsNoHud()
    {
        _game.Device.Orientation = DeviceOrientation.LandscapeLeft;
        OrientationCheck.Instance.CheckNotch();
        _game.Device.Orientation = DeviceOrientation.Portrait;
        OrientationCheck.Instance.CheckNotch();
        // Turning to portrait afterwards must not move the right side too, so only the left one
        // keeps an offset.
        Assert.True(Gui.TopLeft.Offset.X > 0f && Gui.TopRight.Offset.X == 0f);

        var raised = 0;
        // With the HUD gone, a change of scene must still raise the orientation event, and only
        // once.
        Gui.Node.DestroyNow();
        EventHandlerORV.RegisterEvent(EventIDs.IOS_ORIENTATION_RIGHT, () => { raised++; });
        OrientationCheck.Instance.SceneChange();
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 0)]
    public void AHoldButtonLetsALongPressPass(float seconds, int expected)
    {
        var presses = 0;
        var button = new ORVButton(() => presses++) { Size = new(100f) };
        Scene.Add(new Canvas(SortOrders.Alert) { button });
        _game.Step();
        _game.Grab(button.ScreenCentre);
        _game.Wait(seconds);
        _game.Release();
        // The press is decided by how long it was held: 0.1 seconds counts, 0.3 does not.
        Assert.Equal(expected, presses);
    }

    [Theory]
    [InlineData(1, 1, 3, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 0, 0, false)]
    public void OnlyALostCampaignBattleCutsTheArrivalShort(int isCampaign, int outcome, int progress, bool stillWantsToFight)
    {
        Preferences.Set("CampaignBattle", isCampaign);
        Preferences.Set("CampaignLevel", 2);
        var record = PVPDataTransfer.Instance;
        // The conditional serves only to set one of the two fields, and its value is thrown away.
        _ = outcome > 0 ? record.m_BattleWon = 1 : record.m_BattleLost = 1;
        record.KeepResult(isCampaign > 0 ? BattleKind.Campaign : BattleKind.Arena, outcome, raided: null);
        // On arrival the wish to fight again is set in any case, on a new record if none exists,
        // so that the test sees whether the arrival goes on to clear it.
        SceneLoader.Arrived += _ => (PVPDataTransfer.Current ?? Scene.Add(new Node()).Add(new PVPDataTransfer())).m_fightAgain = true;
        TransitionManager.Instance.StartTransitionToScene(Playthrough.BaseScene);
        _game.WaitUntil(() => !TransitionManager.Instance.switchingScenes);

        // A campaign win at level 2 stores progress 3. A loss or an arena battle leaves it at 0.
        Assert.Equal((progress, stillWantsToFight), (Stats.Instance.m_campaignLevel, PVPDataTransfer.Instance.m_fightAgain));
        // The default of -1 stands for a key never written: after a lost campaign battle no panel
        // is recorded, otherwise 1 for campaign and 0 for arena.
        Assert.Equal(stillWantsToFight ? -1 : isCampaign, Preferences.GetInt("LastPanelOpened", -1));
    }

    [Theory]
    [InlineData(0b101, 1)]
    [InlineData(0b110, 0)]
    [InlineData(0b1111, 3)]
    public void AStreakCountsBackFromTheLatestBattle(int results, int streak)
    {
        TransitionManager.Instance.m_numLastThreeBattlesWon = results;
        // The lowest bit is the latest battle. 0b101 is a win after a loss, so 1; 0b110 ends on a
        // loss, so 0; 0b1111 holds four wins but the count stops at 3.
        Assert.Equal(streak, TransitionManager.Instance.GetCurrentStreak());
    }
}
