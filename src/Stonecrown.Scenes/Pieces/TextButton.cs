using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A button with a caption and an optional icon, named after its key. A null key leaves the caption to the behaviour.</summary>
public sealed class TextButton : Button
{
    public TextButton(string? key, BoxStyle colour, Action? onClick = null, string? icon = null) : base(onClick)
    {
        (Name, Background, DisabledBackground, Anchor) = (key ?? Name, colour, Theme.Grey, Engine.Widgets.Layout.Anchor.Centre);
        (MinWidth, Height, Padding) = (120f, 58f, new Insets(20f, 2f, 20f, 7f));
        Caption = new Label(Theme.ButtonText, TextManager.GetText(key) ?? "");
        Icon = icon is null ? null : new Icon(icon, 34f);
        Add(new Row { Items = Icon is null ? [Caption] : [Icon, Caption] });
    }
}
