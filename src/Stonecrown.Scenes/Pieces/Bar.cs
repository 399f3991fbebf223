using Stonecrown.Art.Theme;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A progress bar in one of the buttons' colours. It is as wide as its column, unless it is sized or grows in a row.</summary>
public sealed class Bar : ProgressBar
{
    public Bar(BoxStyle colour, float height = 28f, string? icon = null)
        : base(Theme.Track, Theme.Filling(colour), Theme.Outlined(Maths.Clamp(height * 0.64f, Theme.Caption.Size, 22f)))
    {
        (Height, MinWidth) = (height, height * 4f);
        if (height < 20f)
        {
            Background = Theme.Track with { OutlineWidth = 1.5f, Lip = 0f };
        }

        if (icon is not null)
        {
            Margin = new Insets(height * 0.6f, 0f, 0f, 0f);
            Caption.Margin = new Insets(height * 0.8f, 0f, 8f, 0f);
            Add(new Icon(icon, height * 1.45f).Floating(Engine.Widgets.Layout.Anchor.Left, x: -height * 0.7f));
        }
    }
}
