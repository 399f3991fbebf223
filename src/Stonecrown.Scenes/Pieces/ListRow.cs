using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Scenes.Pieces;

/// <summary>One line of a list: usually an icon, a growing text and a button.</summary>
public sealed class ListRow : Row
{
    public ListRow() : base(spacing: 14f, justify: Align.Start) =>
        (Background, Padding, MinHeight) = (Theme.Card, new Insets(16f, 8f, 12f, 11f), 64f);
}
