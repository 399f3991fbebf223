/*
 * Pairs a picture loaded by name with a number; the commodity constructor only looks up the icon
 * name and hands over to the other.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Pieces;

/// <summary>An icon and a number.</summary>
public sealed class Amount : AmountLabel
{
    /// <summary>
    /// Numbers in an outlined style turn Theme.Unaffordable, those without an outline Theme.Bad.
    /// </summary>
    public Amount(string icon, long value = 0, TextStyle? style = null) : base(Content.Load<Picture>(icon), style ?? Theme.Number) =>
        (Value, UnaffordableColour) = (value, Label.Style.OutlineWidth > 0f ? Theme.Unaffordable : Theme.Bad);

    public Amount(eCommodityType commodity, long value = 0, TextStyle? style = null) : this(Scenes.Pieces.Icon.Of(commodity), value, style)
    {
    }
}
