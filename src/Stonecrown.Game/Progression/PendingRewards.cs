using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Progression;

/// <summary>Rewards that have been collected in a panel, and fly to the HUD together when the player leaves it.</summary>
public sealed class PendingRewards(eRewardLocation source)
{
    private readonly SortedDictionary<eCommodityType, int> _amounts = [];

    /// <summary>Something has been collected and not yet paid.</summary>
    public bool Any => _amounts.Count > 0;

    /// <summary>What has been collected and not yet paid, of one resource.</summary>
    public int Of(eCommodityType commodity) => _amounts.GetValueOrDefault(commodity);

    public void Add(eCommodityType commodity, int amount)
    {
        if (amount > 0)
        {
            _amounts[commodity] = _amounts.GetValueOrDefault(commodity) + amount;
        }
    }

    /// <returns>Whether there was anything to pay.</returns>
    public bool Pay()
    {
        if (_amounts.Count == 0)
        {
            return false;
        }

        foreach (var (commodity, amount) in _amounts)
        {
            MoveResource_manager.Fly(commodity, amount, GuiManager.Instance.QuestsButton.ScreenCentre, source, showValue: false);
        }

        _amounts.Clear();
        SaveLoadMap.Instance.SaveGameData(true);
        return true;
    }
}
