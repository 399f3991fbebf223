using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A raised column with an optional heading. To make the whole card clickable, put it in a <see cref="Button"/>.</summary>
public sealed class Card : Column
{
    public Card(string? headingKey = null) : base(spacing: 10f)
    {
        (Background, Padding) = (Theme.Card, new Insets(14f, 12f, 14f, 16f));
        if (headingKey is not null)
        {
            Add(new Text(headingKey, Theme.Heading));
        }
    }
}
