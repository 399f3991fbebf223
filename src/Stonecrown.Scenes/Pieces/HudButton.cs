using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A big button with an icon over its caption, named after its key: square, unless it is given a width of its own.</summary>
public sealed class HudButton : Button
{
    /// <param name="width">Wider than high, for a row whose captions need more room than the button's height gives them.</param>
    public HudButton(string icon, string key, BoxStyle colour, Action? onClick = null, float size = 124f, float? width = null) : base(onClick)
    {
        (Name, Size, Padding) = (key, new Vector2(width ?? size, size), new Insets(7f, size * 0.08f, 7f, size * 0.1f));
        Background = colour with { Radius = size * 0.17f };
        Add(Icon = new Icon(icon, size * 0.6f).Anchored(Engine.Widgets.Layout.Anchor.Top));

        // A caption never shrinks below the size that reads in the smallest window: a long word reaches past the button's sides.
        Add(Caption = new Text(key, Theme.Outlined(MathF.Max(Theme.Caption.Size, size * 0.195f))) { Wraps = false, Shrinks = false }
            .Floating(Engine.Widgets.Layout.Anchor.Bottom, y: size * 0.1f));
    }
}
