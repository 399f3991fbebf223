using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Foundation.Gui.Popups;

/// <summary>Asks before mana is spent, and may offer an advert instead. The calling screen's callbacks do the spending.</summary>
public sealed class ManaConfirmationManager : ORVBehaviour
{
    private static readonly PerGame<Action<int>?> Confirmed = new();
    private static readonly PerGame<Action<int>?> AdvertWatched = new();

    private readonly AdvertOffer _offer = new(eAdvertLocation.Build_Timer);
    private int _manaCost;
    private int _index;

    /// <summary>One request is served at a time: the last screen to set the callbacks gets the answer.</summary>
    public static ref Action<int>? onButtonClickDelegate => ref Confirmed.Value;

    public static ref Action<int>? onAdButtonClickDelegate => ref AdvertWatched.Value;

    public Label _header { get; set; } = null!;

    public Label _description { get; set; } = null!;

    /// <summary>What the mana buys, as its own picture; mana itself when it buys time.</summary>
    public Image Picture { get; set; } = null!;

    public AmountLabel _txtConfirm { get; set; } = null!;

    public Button _btnWatchVideo { get; set; } = null!;

    public Widget m_panelAd { get; set; } = null!;

    private const string ManaBag = "ManaPackMedium";

    private bool CanPay => Stats.Instance.Mana >= _manaCost;

    /// <param name="description">Not shown: the screen beneath says what is being bought.</param>
    /// <param name="bought">The picture of what is bought; without one, a bag of mana.</param>
    public void Init(string description, int idx, bool displayAd, eAdvertLocation location, int manaCost, Picture? bought = null)
    {
        _offer.Close();
        Picture.Picture = bought ?? Content.Load<Picture>(ManaBag);
        (_index, _manaCost) = (idx, manaCost);
        _header.Text = TextManager.GetText(displayAd ? "CONFIRM_HEADING_MANA" : "CONFIRM_HEADING_SHOP");
        _description.Text = location == eAdvertLocation.NULL ? TextManager.GetText("CONFIRM_BUY_WITH_MANA") : TextManager.GetText("CONFIRM_COMPLETE_NOW");
        _txtConfirm.Text = TextManager.Format("CONFIRM_MANA_BTN", manaCost);
        _txtConfirm.IsAffordable = CanPay;
        m_panelAd.Active = displayAd;
        if (displayAd)
        {
            _offer.Location = location;
            _btnWatchVideo.Interactable = _offer.AdOffered = _offer.CanBeWatched;
        }
    }

    public void ButtonYes()
    {
        if (!CanPay)
        {
            ButtonNo();
            GuiManager.Instance.ShowPurchase();
            return;
        }

        onButtonClickDelegate?.Invoke(_index);
        SaveLoadMap.Current?.SaveGameData(true);
        GuiManager.Instance.HideManaPopup();
    }

    public void ButtonNo() => GuiManager.Instance.HideManaPopup();

    public void ButtonAd()
    {
        onAdButtonClickDelegate?.Invoke(_index);
        GuiManager.Instance.HideManaPopup();
    }

    /// <summary>The advert button, pressed while no advert can come: the reason.</summary>
    public void OnVideoButtonRefused() => _offer.SayWhyNot();

    public void OnVideoButtonPressed()
    {
        _btnWatchVideo.Interactable = false;
        _offer.Watch(ButtonAd);
    }

    protected override void OnDisable()
    {
        if (!_isAppQuiting)
        {
            _offer.Close();
        }
    }
}
