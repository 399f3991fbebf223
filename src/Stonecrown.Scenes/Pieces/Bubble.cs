using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Scenes.Pieces;

/// <summary>Speech or a tip, with a tail that points at its source.</summary>
public sealed class Bubble : Column
{
    /// <summary>How far the tail reaches out of the box, in canvas units.</summary>
    public const float TailLength = 14f;

    public Bubble(BoxShape tail = BoxShape.TailDown) : base(spacing: 4f)
    {
        (Background, Padding, MaxWidth) = (Theme.Parchment with { Shape = tail }, new Insets(14f, 10f, 14f, 13f), 520f);
        float Room(BoxShape side) => tail == side ? TailLength : 0f;
        Margin = new Insets(Room(BoxShape.TailLeft), Room(BoxShape.TailUp), Room(BoxShape.TailRight), Room(BoxShape.TailDown));
    }
}
