using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A count or a mark that floats on its parent's top right corner.</summary>
/// <remarks>A size above the captions', since a badge is often drawn on a card that its list shows smaller.</remarks>
public sealed class Badge : Label
{
    public Badge(string text = "!", BoxStyle? colour = null) : base(Theme.Outlined(19f), text)
    {
        Background = (colour ?? Theme.Red) with { Radius = BoxStyle.Round, OutlineWidth = 2.5f, Lip = 2f, Shadow = 2f };
        (Height, MinWidth, Padding, Wraps) = (32f, 32f, new Insets(9f, 0f, 9f, 2f), false);
        this.Floating(Engine.Widgets.Layout.Anchor.TopRight, 10f, 10f);
    }
}
