using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>The strip under a spending panel, which tells what the player has to spend.</summary>
/// <param name="m_CommodityText">A text for each of <see cref="Keys"/>.</param>
public sealed class CommodityPanelManager(IReadOnlyList<Label> m_CommodityText) : Component
{
    private readonly int[] _written = [.. Keys.Select(_ => -1)];

    public static IReadOnlyList<string> Keys { get; } = ["Stone", "Gold", "Mana", "Builders", "Dwarves", "Mages"];

    protected override void OnFrame()
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            var amount = BuildingCosts.Shown(Keys[i]);
            if (amount != _written[i])
            {
                (_written[i], m_CommodityText[i].Text) = (amount, PreHelpers.GetCommodityString(amount, 1000000, 1));
            }
        }
    }
}
