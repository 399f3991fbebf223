using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Progression.Statistics;

/// <summary>One island on the statistics panel's islands page.</summary>
public sealed record IslandOverview(Image Picture, Widget Lock, DevelopmentBars Development);
