using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>One cost of a building: a button that leads to more of it, the amount, and a bar of how much of it the player has.</summary>
public sealed record CostLine(Button Button, AmountLabel Amount, ProgressBar Bar)
{
    /// <summary>Shows the costs in order and hides the lines that are left over.</summary>
    public static void Fill(IReadOnlyList<CostLine> lines, IReadOnlyList<(string Key, int Amount)> costs)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].Button.Active = i < costs.Count;
            if (i < costs.Count)
            {
                lines[i].Show(costs[i]);
            }
        }
    }

    private void Show((string Key, int Amount) cost)
    {
        Amount.Icon.Show(BuildingPictures.OfCost(cost.Key));
        (Amount.Text, Amount.IsAffordable) = (PreHelpers.GetCommodityString(cost.Amount, 9999, 1), !BuildingCosts.IsShort(cost));
        Bar.Fraction = Amount.IsAffordable ? 1f : (float)BuildingCosts.Shown(cost.Key) / cost.Amount;
    }
}
