/*
 * Plays the welcome lesson and the siege tower lesson from the debug panel up to the battles they
 * launch. Open starts the base, picks the run and waits until its world apart stands in the base
 * scene; PlayOlderRun then carries the lesson to the step under test. From there the tests press
 * controls themselves, to see that the highlighted one leads on and the others do nothing. Hub
 * looks up the battle force screen afresh, so it can be used only once a lesson has brought that
 * screen up.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Runs;
using Stonecrown.Journeys;
using Stonecrown.Scenes.Pieces;
using static Stonecrown.Game.Foundation.Gui.GuiManager;

using Step01 = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateScene01;
using Step02 = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateScene02;

namespace Stonecrown.Scenes.Tests;

/// <summary>The first two older kingdom lessons, opened from the debug panel and played by pointer in their worlds apart.</summary>
public sealed class OlderScenesOneTwoTests : IDisposable
{
    private readonly Playthrough _game = new() { IsDeveloper = true };

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    private static GuiManager Gui => GuiManager.Instance;

    private static SelectBattleUnitsManager Hub => Gui.ScreenOf<SelectBattleUnitsManager>(ePanel.SELECTBATTLEUNITS)!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("DEBUG_OLDER_SCENE_MAIN01", true)]
    [InlineData("DEBUG_OLDER_SCENE_MAIN01_NAMED", false)]
    public void TheWelcomeAsksForANameOnlyWhenTheBackendKnowsNone(string run, bool asks)
    {
        Open(run);
        // Play stops at whichever comes first, the name panel or the step after it, so one
        // condition serves both runs and the assertions below tell which way the lesson went.
        _game.PlayOlderRun(run, until: () => Gui.IsShowing(ePanel.SELECTNAME) || Director.m_ModeScene01 >= Step01.OfficerScene01State4);

        Assert.Equal(asks, Gui.IsShowing(ePanel.SELECTNAME));
        Assert.Equal(asks ? Step01.CloseNamePanel : Step01.OfficerScene01State4, Director.m_ModeScene01);

        // The backend of a world apart has no balance to give, so the lesson compares its own hundred with the stone shown.
        Assert.Contains(_game.Log.Lines, line => line.Contains("MainScene01 stone 100 at the backend, -500 from the 600 shown", StringComparison.Ordinal));
        if (asks)
        {
            // Closing the panel without giving a name does not hold the lesson up; it goes on to
            // the same step that the named run reaches directly.
            _game.Click(((Panel)Gui.ViewOf(ePanel.SELECTNAME)!).CloseButton);
            _game.WaitUntil(() => Director.m_ModeScene01 == Step01.OfficerScene01State4, seconds: 2f);
        }
    }

    /// <summary>On the welcome's battle force screen only the fight button answers, and it leads to the lesson's battle.</summary>
    [Fact]
    public void OnTheWelcomesForceScreenOnlyFightAnswersAndItLaunchesTheLessonsBattle()
    {
        const string Run = "DEBUG_OLDER_SCENE_MAIN01_NAMED";
        Open(Run);
        _game.PlayOlderRun(Run, until: () => Director.m_ModeScene01 == Step01.FocusGoButtonState10);
        Assert.Same(Hub.m_btnFight, Director.m_pnlHighlight[0].Target);

        // These are the other ways off this screen or into another part of it: back, the blocker
        // behind it, the campaign tab, the opponents, a special unit's slot and the map.
        Widget[] others =
        [
            Hub.m_btnBack, Hub.m_btnBlocker, Hub.m_panels[SelectBattleUnitsManager.CampaignTab], Hub.OpponentsButton,
            Hub.m_SpecialListObjects[0].Button, (Widget)Hub.Node.Descendant("HUB_OPEN_MAP")!,
        ];
        foreach (var refused in others)
        {
            Assert.False(refused.Interactable, $"{refused.Name} answers beside the fight button.");
            // The tap goes to the control's place on the screen, as a player's would, so it also
            // shows that nothing lying there reacts. Three frames give any reaction time to
            // appear.
            _game.ClickAt(refused.ScreenCentre);
            _game.Step(3);
        }

        Assert.True(Gui.IsShowing(ePanel.SELECTBATTLEUNITS));
        Assert.Equal(SelectBattleUnitsManager.ArenaTab, Hub.m_panels.Selected);
        Assert.Equal(Step01.FocusGoButtonState10, Director.m_ModeScene01);

        // What the launch writes, from a kingdom that had none of it.
        Preferences.Delete(PVPDataTransfer.StorageKey);
        Preferences.Delete("LocalPlayerMight");
        // Networked play is switched on beforehand, so that the "Local" read back below has to
        // come from the launch and not from what was there before.
        BattlePreferences.IsNetworked = true;
        _game.Click(Hub.m_btnFight);
        // A few frames are enough for the launch to write its preferences, while the kingdom's
        // director and screens can still be read before the battle scene replaces them.
        _game.Step(3);

        Assert.False(Gui.IsShowing(ePanel.BATTLESTATE), "The fight button went to matchmaking.");
        Assert.Equal(Step01.endState, Director.m_ModeScene01);
        Assert.True(Preferences.Has(PVPDataTransfer.StorageKey));
        Assert.Equal(PVPDataTransfer.Instance.m_Might, Preferences.GetInt("LocalPlayerMight"));
        Assert.True(PVPDataTransfer.Instance.m_Might > 0);
        Assert.Equal("Local", Preferences.GetString("PVPNetworkMode"));
        Assert.Equal(eOlderBattleScript.Scene2, OlderTutorialRun.Instance.Script);
        _game.WaitForScene(BattleSetup.BattleScene);
        // The script chosen at the launch has to survive the change of scene: first the run holds
        // it, then the battle's own tutorial manager has taken it over.
        Assert.Equal(eOlderBattleScript.Scene2, PVEOnBoardingManager.Instance.OlderScript);
    }

    [Fact]
    public void TheSiegeTowerLessonWaitsForTheTowerToStandInTheForce()
    {
        const string Run = "DEBUG_OLDER_SCENE_MAIN02";
        Open(Run);
        // The gold is noted before the lesson buys the tower, so that the price can be checked
        // against it afterwards.
        var gold = Stats.Instance.Gold;
        _game.PlayOlderRun(Run, until: () => Director.m_ModeScene02 == Step02.FocusBattleForceState8);
        Assert.Equal(1, Stats.Instance.UnitBought[2]);
        // The purchase counts at once, but the gold shown may follow a little later, hence the
        // wait. The price is the first entry in the gold costs of unit 2.
        _game.WaitUntil(() => Stats.Instance.Gold == gold - SelectBattleUnitsManager.RowOf(2).CostGold[0], seconds: 3f);

        // Bought is not yet in the force: the lesson points at the card and waits.
        _game.Wait(2f);
        Assert.Equal(Step02.FocusBattleForceState8, Director.m_ModeScene02);
        Assert.DoesNotContain(2, Hub.m_MaxBattleForceUnits);
        Assert.Same(Hub.m_unitScrollListItems[2].Button, Director.m_pnlHighlight[0].Target);

        // Nor does the screen let the player wander off: it stays open, on its cards.
        Assert.False(Hub.m_btnBack.Interactable || Hub.m_btnBlocker.Interactable);
        // The done button is clicked although the lesson holds the screen; the units tab staying
        // selected shows that the click had no effect.
        _game.Click("HUB_DONE");
        _game.Step(3);
        Assert.Equal(SelectBattleUnitsManager.UnitsTab, Hub.m_panels.Selected);

        // Putting the tower into the force takes three clicks in this order: its card, the card's
        // use button, then slot 2 of the force, to which the highlight moves after the second.
        _game.Click(Hub.m_unitScrollListItems[2].Button);
        _game.Click(Hub.m_unitScrollListItems[2].Use);
        _game.Step(2);
        Assert.Same(Hub.m_SpecialListObjects[2].Button, Director.m_pnlHighlight[0].Target);
        _game.Click(Hub.m_SpecialListObjects[2].Button);
        _game.Step(2);
        Assert.Equal(Step02.WaitForForceState9, Director.m_ModeScene02);
        Assert.Contains(2, Hub.m_MaxBattleForceUnits);

        // Half a second on, the fight button is the only way on, and the lesson's progress is stored.
        _game.WaitUntil(() => Director.m_ModeScene02 == Step02.FocusGoButtonState10, seconds: 1f);
        Assert.Equal((int)OnBoardingManager.eOnBoardingCurrentStateNew.ExtraScene02, Stats.Instance.OnBoardingState);
        Assert.Same(Hub.m_btnFight, Director.m_pnlHighlight[0].Target);
        // The tower's card no longer answers, so the player cannot go back to the units from this
        // step.
        Assert.False(Hub.m_unitScrollListItems[2].Button.Interactable);
        _game.Click(Hub.m_btnFight);
        _game.WaitForScene(BattleSetup.BattleScene);
        // The tower lesson leads to the script after the welcome's: Scene3 here, Scene2 there.
        Assert.Equal(eOlderBattleScript.Scene3, PVEOnBoardingManager.Instance.OlderScript);
        Assert.Equal("Local", Preferences.GetString("PVPNetworkMode"));
    }

    private void Open(string run)
    {
        _game.StartInBase();
        _game.Wait(1f);
        _game.OpenOptions("DEBUG_TITLE");
        _game.Click("DEBUG_PAGE_TUTORIALS");
        _game.Click(run);
        // A world apart may exist before its scene has loaded, so both are awaited; otherwise the
        // test could still be talking to the player's own kingdom.
        _game.WaitUntil(() => _game.World.Apart is not null && Scene.Current.Name == Playthrough.BaseScene, seconds: 30f);
        _game.Wait(1f);
    }
}
