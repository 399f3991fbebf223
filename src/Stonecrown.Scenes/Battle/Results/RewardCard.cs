using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Results;

/// <summary>A reward's picture over its amount.</summary>
internal sealed class RewardCard : Column
{
    public RewardCard(string picture, string? captionKey = null) : base(spacing: 2f, align: Align.Centre)
    {
        (Background, Padding, Size) = (Theme.Card, new Insets(10f, 10f, 10f, 14f), new Vector2(176f, 196f));
        Items = [Picture = new Icon(picture, 104f), Amount = new Label(Theme.Title) { Wraps = false }];
        if (captionKey is not null)
        {
            Add(new Text(captionKey, Theme.Small));
        }
    }

    public Image Picture { get; }

    public Label Amount { get; }
}
