using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Flow.Results;

/// <summary>One reward's card on the victory panel.</summary>
public sealed record PVPRewards(Widget Card, Image icon, Label amount);
