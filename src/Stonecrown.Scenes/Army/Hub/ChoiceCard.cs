using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Hub;

/// <summary>A picture with a name, which is gilded and ticked while it is chosen. The screen decides when that is.</summary>
internal sealed class ChoiceCard : Toggle
{
    private const float NameMargin = 4f;

    public ChoiceCard(Widget picture, Label name, Action onClick) : base(_ => onClick())
    {
        (Background, OnBackground, Size) = (Theme.Card, Theme.ChosenCard, new Vector2(140f, 140f));
        (Caption, Icon) = (name, picture as Image);
        Add(picture.Sized(98f, 98f).Anchored(Engine.Widgets.Layout.Anchor.Top, y: -8f));
        // A long name shrinks to stand within the card's sides, its outline and all.
        Add(name.Anchored(Engine.Widgets.Layout.Anchor.Bottom, y: 9f).Set(label => label.Margin = new Engine.Widgets.Layout.Insets(NameMargin, 0f, NameMargin, 0f)));
        Add(Mark = new Icon("Tick", 36f).Anchored(Engine.Widgets.Layout.Anchor.TopRight, -5f, -5f).Hidden());
    }
}
