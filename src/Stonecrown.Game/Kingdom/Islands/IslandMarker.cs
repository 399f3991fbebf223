/*
 * Groups the widgets that stand for one island on the map, with no logic of its own; they start
 * out null and must be assigned before anything reads them.
 */
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Progression.Statistics;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>One island on the map of the island panel.</summary>
public sealed class IslandMarker
{
    public Image Picture { get; set; } = null!;

    public Widget Locked { get; set; } = null!;

    public Widget YouAreHere { get; set; } = null!;

    public ProgressBar Expedition { get; set; } = null!;

    public Button Advert { get; set; } = null!;

    public CharacterDisplay Workers { get; set; } = null!;
}
