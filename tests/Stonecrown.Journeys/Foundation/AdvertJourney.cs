/*
 * Opens the mana popup again and again and records in one list what its two callbacks report, so
 * that both missing and repeated payments show. Ask sets the callbacks and opens the popup; the
 * steps then close an advert early, watch one through, meet the daily cap and pay with mana. The
 * list is never emptied, so each check covers all the steps before it.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Journeys;

public sealed class AdvertJourney() : Journey("advert", "The mana popup: a watched advert pays once, and one closed early pays nothing.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        List<string> answers = [];
        // Every call uses another cost, so that an answer tells which popup it came from: Ask(8)
        // leads to "advert 8".
        void Ask(int cost, bool withAdvert = true)
        {
            ManaConfirmationManager.onButtonClickDelegate = index => answers.Add($"mana {index}");
            GuiManager.Instance.ShowManaPopup("", cost, withAdvert, withAdvert ? eAdvertLocation.Build_Timer : eAdvertLocation.NULL, cost);
            ManaConfirmationManager.onAdButtonClickDelegate = index => answers.Add($"advert {index}");
        }

        Stats.Instance.SetResources(100, 100, 10);
        Ask(7);
        game.See("7 Mana");
        game.Shot("mana-popup");
        game.Click("CONFIRM_WATCH_ADVERT");

        // The advert's countdown names what it pays, here time off the work that the popup offered to finish.
        game.See("Time off the wait: yours in");
        game.Shot("advert", settle: 2f);
        game.Click("Advert/Close");
        // Leaves time for a late payment to arrive before the list is checked.
        game.Wait(8f);
        Assert.Empty(answers);
        game.Click("ManaPopup/Close");

        Ask(8);
        game.Click("CONFIRM_WATCH_ADVERT");
        game.WaitUntil(() => !game.Shows("Advert"));
        Assert.Equal(["advert 8"], answers);
        Assert.False(GuiManager.Instance.IsManaConfirmActive());

        // A placement that has had its day's adverts locks its button, which says so when pressed.
        Preferences.Set("AdvertCount" + eAdvertLocation.Build_Timer, SettingsManager.GetInt("ADVERT_DAILY_CAP"));
        // With the count set to the cap beforehand, the popup must open with its button already
        // locked.
        Ask(9);
        Assert.False(game.Find("CONFIRM_WATCH_ADVERT").Interactable);
        game.ClickAt(game.Find("CONFIRM_WATCH_ADVERT").ScreenCentre);
        game.See(TextManager.GetText("ADVERT_CAPPED"));
        game.Click("ManaPopup/Close");

        Ask(10, withAdvert: false);
        game.See("Buy with Mana?");
        Assert.False(game.Shows("CONFIRM_WATCH_ADVERT"));
        game.Click("ManaPopup/Confirm");
        Ask(11, withAdvert: false);
        game.Shot("too-dear");
        game.Click("ManaPopup/Confirm");
        // The popups for 7 and 9 were closed without an answer, and 11 is more than the 10 mana
        // given at the start, so confirming it adds nothing.
        Assert.Equal(["advert 8", "mana 10"], answers);
        Assert.False(GuiManager.Instance.IsManaConfirmActive());
    }
}
