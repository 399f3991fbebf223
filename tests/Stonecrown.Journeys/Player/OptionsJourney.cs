/*
 * Checks the options first as an ordinary player and then, after a restart, as a developer. The
 * first half covers the paused input, the hidden HUD, the sound switches and the links behind the
 * pages. The second half finds the switches as they were left, works through the debug page and
 * ends by wiping the kingdom, which has to come last because it resets the stone that earlier
 * checks rely on.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class OptionsJourney() : Journey("options", "Sound switches, the pages behind the options, and what only a developer gets.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Stone = 999 });
        // F must do nothing for an ordinary player, which the 999 stone asserted below confirms;
        // for a developer the same key wipes the kingdom.
        game.Press(Key.F);
        game.OpenOptions();
        Assert.Equal((true, 999f), (Relay.Instance.pauseInput, Stats.Instance.TargetStone));
        Assert.False(game.Shows("Hud") || game.Shows("DEBUG_TITLE"));
        game.Click("MusicSwitch");
        game.Shot("options");
        game.Click("SoundSwitch");
        ReadThePages(game);
        game.Press(Key.Escape);
        Assert.Equal((false, true), (Relay.Instance.pauseInput, game.Shows("Hud")));

        game.IsDeveloper = true;
        game.Restart();
        // Each switch was clicked once before the restart, so both must come back off from what
        // was stored.
        Assert.Equal((false, false), (SoundFX.Instance.musicOn, SoundFX.Instance.soundOn));
        Debug(game);
        WipeTheKingdom(game);
    }

    private static void ReadThePages(Playthrough game)
    {
        game.Glance("OPTIONS_ABOUT", "about");
        game.Click("OPTIONS_FEEDBACK");
        game.Click("OPTIONS_FEEDBACK_FORM");
        game.Glance("NAME_CONTACT", "feedback");
        // Links are listed in the order they were opened, the form first and the contact link
        // second. The second is escaped, so it is unescaped before the account id is looked for.
        Assert.Equal(SettingsManager.GetSetting("FEEDBACK_URL"), game.Device.OpenedLinks[0]);
        Assert.Contains($"AccountID:{Preferences.GetString(AccountKeys.Id)} App Version: ", Uri.UnescapeDataString(game.Device.OpenedLinks[1]));

        // Without a browser or a mail program a toast says where the link would have led.
        game.Device.CanOpenLinks = false;
        game.Click("OPTIONS_FEEDBACK");
        game.Click("OPTIONS_FEEDBACK_FORM");
        game.See(SettingsManager.GetSetting("FEEDBACK_URL"));
        game.Click("NAME_CONTACT");
        game.See(SettingsManager.GetSetting("SUPPORT_EMAIL"));
        game.Shot("feedback-without-a-browser");
        game.Device.CanOpenLinks = true;
        game.Press(Key.Escape);
    }

    private static void Debug(Playthrough game)
    {
        game.OpenOptions("DEBUG_TITLE");
        game.Click("DEBUG_FRAME_RATE_ROW/Switch");
        game.Click("DEBUG_VILLAGERS_ROW/Switch");
        game.Click("DEBUG_SHADOWS_4");
        // The scale follows from where the click lands, in the middle of the control, so it is
        // checked below as a range from 0.55 to 0.7 and not as one number.
        game.ClickAt(game.Find("Resolution").ScreenRect.Centre);
        game.Shot("debug");
        game.Click("DEBUG_PAGE_KIT");
        game.Shot("debug-kit");
        game.Click("DEBUG_PAGE_SETTINGS");
        game.Click("DebugPanel/Close");
        game.Shot("debugged");
        // DEBUG_SHADOWS_4 is the choice that brings the shadow resolution to 0.
        Assert.Equal((true, 0), (game.Shows("FrameRate"), Quality.Current.ShadowResolution));
        Assert.InRange(Quality.Current.ResolutionScale, 0.55f, 0.7f);
        Assert.Empty(Scene.All<PathFollowingObject>());
    }

    /// <summary>
    /// Presses F twice. While the name field has the focus it is just a letter and the stone stays
    /// at 999; once the panel is closed it wipes the kingdom, and the wait lets that finish before
    /// the starting balance is compared.
    /// </summary>
    private static void WipeTheKingdom(Playthrough game)
    {
        GuiManager.Instance.ShowSelectName();
        game.Click("NameField");
        game.Press(Key.F);
        Assert.Equal(999f, Stats.Instance.TargetStone);
        game.Click("NamePanel/Close");
        game.Press(Key.F);
        game.Wait(1f);
        Assert.Equal(Protocol.Inventory.StartingBalances.Stone, Stats.Instance.TargetStone);
    }
}
