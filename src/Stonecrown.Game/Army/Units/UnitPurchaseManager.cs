/*
 * Asks the player to confirm an unlock and passes the answer to the caller that set
 * onButtonClickDelegate. That delegate and Index must be set before the player answers, since
 * ButtonYes only hands Index back and closes the panels; paying and unlocking are the delegate's
 * work.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Army.Units;

/// <summary>The popup that asks before a card is unlocked for gold.</summary>
public sealed class UnitPurchaseManager(GuiManager gui) : Component
{
    private const int UnlockingLesson = 3;

    private static readonly PerGame<Action<int>?> Confirmed = new();

    public static ref Action<int>? onButtonClickDelegate => ref Confirmed.Value;

    public int Index { get; set; }

    public Image sprIcon { get; set; } = null!;

    public Label Header { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Label Goldcost { get; set; } = null!;

    public Label btnConfirm { get; set; } = null!;

    /// <summary>The button that pays and unlocks the card.</summary>
    public Button BuyButton { get; set; } = null!;

    public void ButtonYes()
    {
        onButtonClickDelegate?.Invoke(Index);
        gui.HideUnitPurchasePopup();
        gui.HideTrainingBattleUnits();
        gui.ShowLowerCommodityInfoMight(false);
    }

    public void ButtonNo()
    {
        // No is ignored only while both hold, the onboarding state is 3 and onboarding mode is on;
        // in that lesson the popup stays open.
        if (Stats.Instance.OnBoardingState != UnlockingLesson || !gui._onBoardingMode)
        {
            gui.HideUnitPurchasePopup();
        }
    }
}
