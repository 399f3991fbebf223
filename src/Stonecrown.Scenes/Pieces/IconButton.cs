/*
 * Builds a button whose padding, corners, lip and icon are all fractions of one size, so that it
 * keeps its proportions at any size.
 */
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A small square button, named after its icon.</summary>
public sealed class IconButton : Button
{
    public IconButton(string icon, BoxStyle colour, Action? onClick = null, float size = 56f) : base(onClick)
    {
        (Name, Size, Padding) = (icon, new Vector2(size), new Insets(0f, 0f, 0f, size * 0.06f));
        Background = colour with { Radius = size * 0.28f, Lip = size * 0.08f };
        // The default 56 gives an icon of about 35.
        Add(Icon = new Icon(icon, size * 0.62f));
    }
}
