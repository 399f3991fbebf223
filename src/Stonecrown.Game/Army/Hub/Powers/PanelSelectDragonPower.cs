using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Army.Hub.Powers;

/// <summary>Where the player chooses the dragon's power for the battles to come.</summary>
public sealed class PanelSelectDragonPower(SelectPowersManager exits) : DragonPowerChoice
{
    /// <summary>The tutorial holds the player here until a power is chosen.</summary>
    public bool BlockGoButton { get; set; }

    public Button GoButton { get; set; } = null!;

    protected override int StoredChoice => Stats.Instance.LastSelectedPowerUp;

    protected override int KingdomLevel => Stats.Instance.CurrentDragonLevel;

    public void OnButtonGo()
    {
        if (!BlockGoButton)
        {
            Stats.Instance.LastSelectedPowerUp = lastID;
            HandOverChoice();
            exits.OnButtonGo();
        }
    }

    public void OnBackButton() => exits.OnBackButton();
}
