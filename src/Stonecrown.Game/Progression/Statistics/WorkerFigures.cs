using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Fx;

namespace Stonecrown.Game.Progression.Statistics;

/// <summary>The statistics panel's counts of one kind of worker.</summary>
public sealed record WorkerFigures(Label Total, Label Busy, PulseObject BusyPulse, Label Available);
