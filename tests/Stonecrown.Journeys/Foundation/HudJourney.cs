/*
 * Drives the heads-up display through one playthrough and asserts what the player would see. Play
 * starts in the base once, and its five steps share that running game, so resources, timers and
 * panels set by one step are still there for the next. The steps set state through the singletons,
 * then check it through the widgets, the displayed text or the preferences. Restart comes last
 * because it replaces the GUI that the other steps use.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Journeys;

public sealed class HudJourney() : Journey("hud", "Amounts count up, toasts queue, panels open and close, gates hold, and the game restarts.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        CountUp(game);
        ReadToasts(game);
        OpenPanels(game);
        ReadAtTheSmallestWindow(game);
        Restart(game);
    }

    /// <summary>In the smallest window every caption of the status bar still reads: the storages' caps and the daily timer.</summary>
    private static void ReadAtTheSmallestWindow(Playthrough game)
    {
        // The size is kept and put back at the end, so that Restart is played and pictured in the
        // usual window.
        var size = game.World.ScreenSize;
        game.World.ScreenSize = new Vector2(800f, 600f);
        Stats.Instance.SetResources(19200, 100, 135);
        GuiManager.Instance.UpdateTimeToNewDay(7205);
        game.Shot("smallest", settle: 1f);
        Assert.True(game.Sees("Reset in:") && game.Sees("Max "), "The status bar shows neither the daily timer nor the storages' caps.");
        game.World.ScreenSize = size;
        game.Wait(0.5f);
    }

    private static void CountUp(Playthrough game)
    {
        Stats.Instance.SetResources(640, 100, 135);
        game.Shot("hud");
        Stats.Instance.IncreaseTargetGold(90);
        game.Wait(0.8f);
        // From 100 towards 190, the shown amount must be strictly between the two after 0.8
        // seconds: a jump to the target or a counter standing still fails. The full 190 is looked
        // for afterwards.
        Assert.InRange(Stats.Instance.Gold, 101f, 189f);
        game.See("190");
    }

    private static void ReadToasts(Playthrough game)
    {
        var toast = PanelMessage.Instance;
        string[] messages = ["Archers trained!", "Ember Egg Hatched!", "The expedition has returned"];
        Array.ForEach(messages, toast.ShowMessage);
        Messenger.Instance.DisplayMessage("There is no room to build here.");
        game.Wait(0.5f);
        game.Shot("toast", settle: 0f);
        foreach (var message in messages)
        {
            // The reads fall about 0.5, 3.2 and 5.9 seconds after the messages were queued, so
            // they must appear in order, each fully opaque on its turn. By 8.6 seconds the ribbon
            // must be gone.
            Assert.Equal((message, 1f), (toast.m_txtMessage.Text, toast.m_txtMessage.Opacity));
            game.Wait(2.7f);
        }

        Assert.False(game.Shows("Toast/Ribbon"));
        Assert.False(game.Sees("no room"));
    }

    private static void OpenPanels(Playthrough game)
    {
        var gui = GuiManager.Instance;
        Stats.Instance.CurrentDragonLevel = 3;
        Stats.Instance.BattleOfferTimer = 600f;
        Stats.Instance.UpdateUI();
        gui.SetupDailyButton();
        gui.UpdateTimeToNewDay(7205);
        game.Click("Experience");
        game.Click(gui.BuildButton);
        game.Click(gui.MenuButton);
        game.Shot("trays");
        Assert.True(gui.Menu.IsOpen);

        gui.ShowManaPopup("", 0, false, eAdvertLocation.NULL, 1);
        game.Wait(0.5f);
        // Opening the popup must also have closed the menu, which was open just before.
        Assert.Equal((true, false), (gui.IsPanelActive(), gui.Menu.IsOpen));
        game.Press(Key.Escape);
        Assert.False(gui.IsPanelActive());

        // A gated button looks locked, and a click on it opens nothing.
        gui.EnableAllButtons(false);
        // The key is cleared so that its absence after the click on the gated button, and its
        // presence after the battle button, show which click opened a panel.
        Preferences.Delete("LastPanelOpened");
        game.Wait(0.2f);
        Assert.False(gui.DailyButton.Interactable);
        game.ClickAt(gui.DailyButton.ScreenCentre);
        Assert.False(Preferences.Has("LastPanelOpened") || gui.IsPanelActive());
        gui.EnableButton("SelectBattleUnits", true);
        game.Click(gui.BattleButton);
        Assert.True(Preferences.Has("LastPanelOpened"));
        gui.HideSelectBattleUnits();
    }

    private static void Restart(Playthrough game)
    {
        var (curtain, adverts, gui) = (TransitionManager.Instance, AdsManager.Instance, GuiManager.Instance);
        // The second request comes while the first is under way and must be dropped: the restart
        // further down yields a new TransitionManager, whereas here the same one has to survive.
        curtain.StartTransitionToScene(Playthrough.BaseScene);
        curtain.StartTransitionToScene("RestartGame");
        game.Shot("curtain-closing", settle: 0.3f);
        game.Shot("curtain", settle: 0.36f);
        game.WaitUntil(() => !curtain.switchingScenes && !game.Shows("Curtain"));
        Assert.Equal(Playthrough.BaseScene, Scene.Current.Name);
        Assert.NotSame(gui, GuiManager.Instance);
        Assert.Same(curtain, TransitionManager.Instance);

        SceneLoader.Load("RestartGame");
        game.Step(3);
        // Three frames into the restart no TransitionManager exists, and the ones found once the
        // base has loaded must be new objects.
        Assert.Null(TransitionManager.Current);
        game.WaitForScene(Playthrough.BaseScene);
        Assert.NotSame(adverts, AdsManager.Instance);
        Assert.NotSame(curtain, TransitionManager.Instance);
    }
}
